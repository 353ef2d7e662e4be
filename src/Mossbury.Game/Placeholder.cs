namespace Mossbury.Game; internal static class Placeholder { }
