using Zuppets.Game.UI;

namespace Zuppets.Game.Collection;

/// <summary>The scene's shared popups the collection screens ask questions and show notices and rewards with.</summary>
public sealed record CollectionPopups(PopupQAlarm question, PopupException message, PopupBlackCtr front_black);
