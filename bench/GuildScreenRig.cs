using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game.Guild;
using Game.UI;

namespace Bench;

/// <summary>The guild screen built under a root of a host with the sample tables, as the guild benchmarks time it.</summary>
internal static class GuildScreenRig
{
    public static (HeadlessHost Host, UIRoot Root, PopGuild Pop) Build()
    {
        var host = SampleTables.Host();
        UITemplates.Register(host.World);
        var root = new SceneObject(host.World, "UI Root").AddComponent<UIRoot>();
        return (host, root, PopGuild.Build(root.Transform, null));
    }
}
