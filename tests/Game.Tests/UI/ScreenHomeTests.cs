/*
 * Walks the game's C# sources on disk, parses each one with Roslyn and fails with a list of the
 * widget-building calls it finds outside the permitted files. WidgetCallScan does the work:
 * SourceRoot finds the checkout, IsHome and IsBuildOutput drop files by path, and Calls turns the
 * text of the rest into line and call pairs. Matching uses syntax only, without resolving types,
 * so the two name sets decide what counts and must grow with the widget vocabulary. The remaining
 * tests check the scanner itself on planted statements and sample paths.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Game.Tests.UI;

/// <summary>
/// A screen's widget tree is built in its layout file and nowhere else: a widget-building call (a
/// <c>UiKit</c> builder, or a drawn widget added by hand) outside a screen's <c>X.Layout.cs</c>, a shared
/// layout (<c>XLayout.cs</c>) or a <c>XTemplates.cs</c> file of the game fails here, naming file and line.
/// </summary>
public sealed class ScreenHomeTests
{
    [Fact]
    public void EveryWidgetOfTheGameIsBuiltInALayoutOrTemplatesFile()
    {
        string game = Path.Combine(WidgetCallScan.SourceRoot(), "src", "Game");
        var strays = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Where(f => !WidgetCallScan.IsHome(f) && !WidgetCallScan.IsBuildOutput(game, f))
            .SelectMany(f => WidgetCallScan.Calls(File.ReadAllText(f)).Select(c => $"{Path.GetRelativePath(game, f)}:{c.Line} {c.Call}"))
            .Order(StringComparer.Ordinal)
            .ToList();

        // Assert.True is used for its message, which then lists every stray call and not just the
        // first.
        Assert.True(strays.Count == 0, $"{strays.Count} widget-building calls outside a layout file:\n" + string.Join("\n", strays));
    }

    /// <summary>
    /// The cases cover a result that is assigned, a qualified UiKit, a call in the middle of a
    /// chain and a qualified type argument, which is reported by its last name only.
    /// </summary>
    [Theory]
    [InlineData("var l = UiKit.Label(parent, \"lb\", 0f, 0f, 10f, 10f, 12f, 1);", "UiKit.Label")]
    [InlineData("UiKit.OnClick(face, this, nameof(OnClick));", "UiKit.OnClick")]
    [InlineData("Game.UI.UiKit.Sprite(parent, \"s\", \"white\", 0f, 0f, 1f, 1f, 0);", "UiKit.Sprite")]
    [InlineData("obj.AddComponent<Label>().Text = \"x\";", "AddComponent<Label>")]
    [InlineData("var w = obj.AddComponent<Engine.UI.SpriteWidget>();", "AddComponent<SpriteWidget>")]
    [InlineData("obj.AddComponent<Panel>().Depth = 3;", "AddComponent<Panel>")]
    public void APlantedCallIsFound(string statement, string call)
    {
        var found = WidgetCallScan.Calls(Wrap(statement));

        // Wrap puts the statement on the fifth line of its class, so 5 checks the one-based line
        // number as well as the call.
        Assert.Equal(new List<(int, string)> { (5, call) }, found);
    }

    /// <summary>
    /// Near misses: a builder's name in a comment or a string, setters of the kit, a lookup instead
    /// of an addition, and an added component that is not a drawn widget.
    /// </summary>
    [Theory]
    [InlineData("// UiKit.Label(parent, \"lb\", 0f, 0f, 10f, 10f, 12f, 1);")]
    [InlineData("string s = \"UiKit.Sprite(parent)\";")]
    [InlineData("UiKit.SetSprite(sprite, \"white\");")]
    [InlineData("UiKit.SetActive(widget, false);")]
    [InlineData("var c = obj.GetComponent<Label>();")]
    [InlineData("obj.AddComponent<TweenAlpha>();")]
    public void WhatBuildsNoWidgetIsLeftAlone(string statement)
    {
        Assert.Empty(WidgetCallScan.Calls(Wrap(statement)));
    }

    [Theory]
    [InlineData("Lobby/PopZoneResult.Layout.cs", true)]
    [InlineData("UI/Items/ItemSlotLayout.cs", true)]
    [InlineData("Battle/View/MapTemplates.cs", true)]
    [InlineData("UI/UiKit.cs", true)]
    [InlineData("Lobby/PopZoneResult.cs", false)]
    [InlineData("Battle/View/UIManager.Panels.cs", false)]
    [InlineData("Lobby/LayoutHelpers.cs", false)]
    public void OnlyLayoutsTemplatesAndTheKitAreHomes(string file, bool home)
    {
        Assert.Equal(home, WidgetCallScan.IsHome(Path.Combine("src", "Game", file)));
    }

    /// <summary>
    /// The two dollar signs make double braces the placeholder, so the single braces of the class
    /// stay literal. Adding a line above the statement would change the line number the planted
    /// calls expect.
    /// </summary>
    private static string Wrap(string statement) => $$"""
        class C
        {
            void M()
            {
                {{statement}}
            }
        }
        """;
}

/// <summary>Finds the widget-building calls of a source file by its syntax (comments and strings never count).</summary>
internal static class WidgetCallScan
{
    // The builders of the one widget vocabulary; its setters (SetSprite, SetActive) and colours build nothing.
    private static readonly HashSet<string> s_builders =
    [
        "Object", "Sprite", "Label", "Line", "Button", "OnClick", "TextButton", "Popup", "Sheet",
        "Frame", "Backdrop", "Input", "Grid", "ReuseList",
    ];

    // The drawn widgets and the panel that orders them.
    private static readonly HashSet<string> s_widgets =
    [
        "Label", "SpriteWidget", "TextureWidget", "ParticleWidget", "SkeletonWidget", "Panel",
    ];

    /// <summary>
    /// The ending Layout.cs covers both X.Layout.cs and XLayout.cs, while LayoutHelpers.cs fails
    /// because the word is not at the end. UiKit.cs counts only directly inside a folder named UI.
    /// </summary>
    public static bool IsHome(string path)
    {
        string name = Path.GetFileName(path);
        return name.EndsWith("Layout.cs", StringComparison.Ordinal)
            || name.EndsWith("Templates.cs", StringComparison.Ordinal)
            || (name == "UiKit.cs" && Path.GetFileName(Path.GetDirectoryName(path)) == "UI");
    }

    /// <summary>
    /// Looks only at the first folder below the root, so obj/Debug/X.cs is skipped but a folder
    /// called obj deeper in the tree is not.
    /// </summary>
    public static bool IsBuildOutput(string root, string path)
    {
        string first = Path.GetRelativePath(root, path).Split(Path.DirectorySeparatorChar)[0];
        return first is "obj" or "bin";
    }

    public static List<(int Line, string Call)> Calls(string source)
    {
        var tree = CSharpSyntaxTree.ParseText(source);
        var found = new List<(int, string)>();
        foreach (var call in tree.GetRoot().DescendantNodes().OfType<InvocationExpressionSyntax>())
        {
            if (Name(call) is { } name)
            {
                // Roslyn counts lines from zero, hence the + 1. The position is where the whole
                // call expression begins, so a chain spread over several lines is reported at its
                // first line.
                found.Add((call.GetLocation().GetLineSpan().StartLinePosition.Line + 1, name));
            }
        }

        return found;
    }

    private static string? Name(InvocationExpressionSyntax call)
    {
        // A call without a target, such as Label(...), is not a member access and is passed over.
        if (call.Expression is not MemberAccessExpressionSyntax access)
        {
            return null;
        }

        if (access.Name is IdentifierNameSyntax method && s_builders.Contains(method.Identifier.Text) && IsKit(access.Expression))
        {
            return "UiKit." + method.Identifier.Text;
        }

        // Needs exactly one type argument but does not look at what AddComponent is called on, so
        // any object counts.
        if (access.Name is GenericNameSyntax { Identifier.Text: "AddComponent", TypeArgumentList.Arguments: [var type] } && s_widgets.Contains(Last(type)))
        {
            return $"AddComponent<{Last(type)}>";
        }

        return null;
    }

    /// <summary>
    /// Only the rightmost name of the target matters, which makes UiKit and Game.UI.UiKit equal.
    /// </summary>
    private static bool IsKit(ExpressionSyntax target) => target switch
    {
        IdentifierNameSyntax id => id.Identifier.Text == "UiKit",
        MemberAccessExpressionSyntax m => m.Name.Identifier.Text == "UiKit",
        _ => false,
    };

    /// <summary>
    /// Reduces Engine.UI.SpriteWidget to SpriteWidget so that it can be looked up in the set; a
    /// type that is not a plain or dotted name keeps its full text.
    /// </summary>
    private static string Last(TypeSyntax type) => type switch
    {
        QualifiedNameSyntax q => q.Right.Identifier.Text,
        SimpleNameSyntax s => s.Identifier.Text,
        _ => type.ToString(),
    };

    /// <summary>The checkout's root: the folder above the test's output that holds the solution.</summary>
    public static string SourceRoot()
    {
        // Climbs from the test's output folder; Parent is null at the top of the drive, which ends
        // the loop and leads to the exception below.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Client.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("No Client.slnx above " + AppContext.BaseDirectory);
    }
}
