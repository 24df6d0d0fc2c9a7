namespace Desktop.Tests.Window;

/// <summary>
/// The tests that start the program as a process of its own, in groups that run side by side, each
/// on a display of its own (<see cref="ProgramDisplayFixture"/>). The groups are about even in time;
/// the tests within one run one at a time.
/// </summary>
public static class ProgramCollections
{
    public const string Road = "Program: road";
    public const string Title = "Program: title";
    public const string Start = "Program: start";
    public const string Damaged = "Program: damaged";

    /// <summary>Mostly waiting on real time, so beside the others at little cost.</summary>
    public const string Intro = "Program: intro";
}

[CollectionDefinition(ProgramCollections.Road)]
public sealed class RoadProgramCollection : ICollectionFixture<ProgramDisplayFixture>;

[CollectionDefinition(ProgramCollections.Title)]
public sealed class TitleProgramCollection : ICollectionFixture<ProgramDisplayFixture>;

[CollectionDefinition(ProgramCollections.Start)]
public sealed class StartProgramCollection : ICollectionFixture<ProgramDisplayFixture>;

[CollectionDefinition(ProgramCollections.Damaged)]
public sealed class DamagedProgramCollection : ICollectionFixture<ProgramDisplayFixture>;

[CollectionDefinition(ProgramCollections.Intro)]
public sealed class IntroProgramCollection : ICollectionFixture<ProgramDisplayFixture>;
