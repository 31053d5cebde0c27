namespace Zuppets.Art.Creatures;

/// <summary>How a creature is drawn: facing left, front or right, casting an attack, or knocked down.</summary>
public enum ZuppetPose { Left, Center, Right, Attack, Stun }
