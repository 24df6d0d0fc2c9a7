namespace Desktop.Tests.Window;

/// <summary>The tests that open windows in the test process itself: one drawing library per process, so one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<DisplayFixture>
{
    public const string Name = "Window";
}
