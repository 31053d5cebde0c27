namespace Zuppets.Game; internal static class Placeholder { }
