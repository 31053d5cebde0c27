/*
 * Holds one empty internal class that has no members or behaviour.
 */
namespace Zuppets.Engine;
internal static class Placeholder { }
