/*
 * Runs one source generator in memory on a probe source and returns what it reported and wrote.
 * Compile does the work and also returns the errors of the combined result; Run is the shorter
 * form for tests that need only the diagnostics and the text.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Game.Tests.Generators;

/// <summary>Compiles a small source against the game's assembly and runs one generator on it.</summary>
internal static class GeneratorRun
{
    /// <summary>
    /// Built once and shared, as it opens each platform assembly of the test process. The two added
    /// assemblies let probe sources bind to game and engine types.
    /// </summary>
    private static readonly Lazy<MetadataReference[]> s_references = new(static () =>
        ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Append(typeof(Game.Net.WebCommand).Assembly.Location)
            .Append(typeof(Engine.Hosting.World).Assembly.Location)
            .Select(static p => (MetadataReference)MetadataReference.CreateFromFile(p)).ToArray());

    public static (ImmutableArray<Diagnostic> Diagnostics, string Generated) Run(IIncrementalGenerator generator, string source)
    {
        var (diagnostics, generated, _) = Compile(generator, source);
        return (diagnostics, generated);
    }

    /// <summary>Also the errors of compiling the source with what the generator wrote.</summary>
    public static (ImmutableArray<Diagnostic> Diagnostics, string Generated, IReadOnlyList<Diagnostic> CompileErrors) Compile(IIncrementalGenerator generator, string source)
    {
        var compilation = CSharpCompilation.Create(
            "Probe",
            [CSharpSyntaxTree.ParseText(source, new CSharpParseOptions(LanguageVersion.Latest))],
            s_references.Value,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        CSharpGeneratorDriver.Create(generator).RunGeneratorsAndUpdateCompilation(compilation, out var output, out var diagnostics);
        // The probe's own tree comes first and is skipped. A generator that wrote nothing
        // therefore yields an empty string, which tests use as proof of a refusal.
        string generated = string.Join("\n", output.SyntaxTrees.Skip(1).Select(static t => t.ToString()));
        var errors = output.GetDiagnostics().Where(static d => d.Severity == DiagnosticSeverity.Error).ToList();
        return (diagnostics, generated, errors);
    }
}
