namespace Mossbury.Desktop.Tests.Support;

/// <summary>Tests that start SDL inside the test process take turns: SDL's state is global.</summary>
[CollectionDefinition(Name)]
public sealed class SdlCollection
{
    public const string Name = "SDL in this process";
}
