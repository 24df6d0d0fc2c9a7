/*
 * Checks the popup registry generated from LobbyPopup attributes by running the generator on small
 * probe classes and reading the text it writes. One test covers the order and form of the entries,
 * the other the refusal of a state claimed twice.
 */
using Generators;

namespace Game.Tests.Generators;

public sealed class PopupGeneratorTests
{
    private const string Usings = "using Engine.Scene;\nusing Game.Data;\nusing Game.UI;\nnamespace Probe;\n";

    /// <summary>
    /// With two dollar signs only double braces are filled in, so the single braces of the class
    /// body stay literal.
    /// </summary>
    private static string Popup(string name, string state) => $$"""
        [LobbyPopup(E_PopupState.{{state}})]
        public sealed class {{name}} : PopBase
        {
            internal static PopBase BuildInLobby(Transform parent, PopupManager registry, IMainScene lobby) => null!;
        }

        """;

    [Fact]
    public void Registered_popups_are_listed_and_built_in_state_order()
    {
        // The popups are declared with POP_SHOP first, so finding POP_FRIEND first shows that
        // declaration order is not kept.
        var (diagnostics, generated) = GeneratorRun.Run(new PopupGenerator(), Usings + Popup("PopZ", "POP_SHOP") + Popup("PopA", "POP_FRIEND"));

        Assert.True(diagnostics.IsEmpty, string.Join("\n", diagnostics));
        var lines = generated.Replace("\r", "").Split('\n').Select(static l => l.Trim()).ToList();
        // The first line holding only "[" opens the state list. Taking three lines up to "];" also
        // proves that nothing else is listed.
        int at = lines.IndexOf("[");
        Assert.Equal(["global::Game.UI.E_PopupState.POP_FRIEND,", "global::Game.UI.E_PopupState.POP_SHOP,", "];"], lines.Skip(at + 1).Take(3));
        Assert.Contains("global::Game.UI.E_PopupState.POP_SHOP => global::Probe.PopZ.BuildInLobby(parent, this, lobby),", lines);
        Assert.Contains("global::Game.UI.E_PopupState.POP_FRIEND => typeof(global::Probe.PopA),", lines);
    }

    [Fact]
    public void Two_popups_claiming_one_state_are_a_compile_error()
    {
        var (diagnostics, generated) = GeneratorRun.Run(new PopupGenerator(), Usings + Popup("PopA", "POP_SHOP") + Popup("PopB", "POP_SHOP"));

        var error = Assert.Single(diagnostics);
        Assert.Equal("GEN201", error.Id);
        Assert.Contains("POP_SHOP: global::Probe.PopA and global::Probe.PopB", error.GetMessage(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        // A clash withholds the complete output, not just the second popup.
        Assert.Empty(generated);
    }
}
