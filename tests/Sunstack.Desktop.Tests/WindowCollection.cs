namespace Sunstack.Desktop.Tests;

/// <summary>Tests that open a real window take turns: two virtual screens started at once can race for one display number.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
