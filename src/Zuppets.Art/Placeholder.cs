namespace Zuppets.Art; internal static class Placeholder { }
