using Engine.Hosting;
using Engine.Resources;
using Game.Battle.View;

namespace Game.Tools.Sandbox;

/// <summary>The sandbox's own templates: its map "Map1", drawn as the first field.</summary>
public static class SandboxTemplates
{
    public static void Register(World world)
    {
        var store = ResourceStore.Of(world);
        store.RegisterTemplate(BattleMgrMap.MapPath(DamageTestScene.SandboxMap), root => MapTemplates.Build(root, MapTemplates.Maps[0]));
    }
}
