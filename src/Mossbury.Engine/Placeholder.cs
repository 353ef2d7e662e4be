namespace Mossbury.Engine; internal static class Placeholder { }
