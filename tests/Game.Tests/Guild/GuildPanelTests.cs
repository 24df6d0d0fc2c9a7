using Game.Guild;
using Game.Net.Records;
using TestKit;

namespace Game.Tests.Guild;

/// <summary>The information panel's experience gauge and its literal texts, on the sample tables.</summary>
public sealed class GuildPanelTests : IDisposable
{
    private readonly TestWorld _world = new(sampleTables: true);

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(1, 4000, 0f, 4000)]  // exactly the next level's experience: empty
    [InlineData(1, 4001, 1f, 4000)]  // above it: full
    [InlineData(1, 1000, 0.25f, 4000)]
    [InlineData(10, 123, 1f, 100000)] // the last level: full, over the last row
    public void The_gauge_fills_towards_the_next_level(int level, int exp, float fill, int target)
    {
        var shown = PopGuildLobby.ExpFill(new T_WEB_GUILD_INFO { guild_level = level, guild_exp = exp });
        Assert.Equal((fill, target), shown);
    }

    [Fact]
    public void A_level_without_rows_is_logged_and_the_gauge_kept_while_names_show_as_typed()
    {
        using var log = new LogCapture();
        var obj = new Engine.Scene.SceneObject("panel");
        var panel = obj.AddComponent<PopGuildLobby>();
        panel.objGuildEXPGage = new Engine.Scene.SceneObject("gauge");
        panel.objGuildEXPGage.Transform.LocalScale = new System.Numerics.Vector3(0.4f, 1f, 1f);
        panel.label_guild_name = obj.AddComponent<Engine.UI.Label>();
        GX.pd.SetMyGuildInfoData(new T_WEB_GUILD_INFO { guild_uid = 9, guild_level = 99, guild_name = "[FF0000FF]Red[-]" });
        panel.RefreshUI();
        Assert.Equal(0.4f, panel.objGuildEXPGage.Transform.LocalScale.X);
        Assert.Equal(1, log.Count(Engine.Diagnostics.LogLevel.Error, "Error Guild Level Guild UID == 9"));
        Assert.Equal("[FF0000FF]Red[-]", Engine.UI.Text.Markup.Strip(panel.label_guild_name.Text)); // shown as typed, not as colour
    }
}
