using Engine.Scene;
using Engine.UI;
using Game.Startup;

namespace Game.Visuals;

public sealed partial class MainRewardItem
{
    /// <summary>
    /// The template the fly-in's pool copies, one icon, kept across scene loads: every scene whose goods
    /// fly registers it, since a scene may be entered without passing the lobby, and a template lost
    /// with an unloaded scene is made again (its copies would carry nothing).
    /// </summary>
    public static void RegisterTemplate()
    {
        var pool = ObjectPool.Instance;
        if (pool.dic_cachBase.TryGetValue(ForegroundManager.RewardTemplate, out var kept) && kept.IsAlive)
        {
            return;
        }

        var template = new SceneObject(ForegroundManager.RewardTemplate);
        var item = template.AddComponent<MainRewardItem>();
        item.spr_reward = template.AddComponent<SpriteWidget>();
        item.spr_reward.SetDimensions(40f, 40f);
        item.spr_reward.Depth = 1;
        template.SetActive(false);
        SceneObject.DontDestroyOnLoad(template);
        pool.dic_cachBase[ForegroundManager.RewardTemplate] = template;
    }
}
