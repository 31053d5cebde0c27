namespace Zuppets.Game.Save;

/// <summary>
/// The clock's two saved dates, as the user file holds them. The clock manager implements it: the save operations
/// read the dates from it, and a user file load hands them over (the load also means its saved date is now current).
/// </summary>
public interface ISavedDates
{
    LastDateData LastDate { get; set; }
    LastRewardedDateData LastRewardedDate { get; set; }
}
