using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;

namespace Game.Startup;

/// <summary>Builds the loading screens, "LoadingScene" itself and the network-wait overlay.</summary>
public static class LoadingScreenBuilder
{
    public const int BackgroundCount = 3;

    /// <summary>A hidden loading screen: an opaque backdrop over the scene and the hint line.</summary>
    public static Loading Screen(Transform parent, string name, int depth)
    {
        var obj = new SceneObject(parent.SceneObject.World, name, parent);
        obj.SetActive(false);
        var loading = obj.AddComponent<Loading>();
        Backdrop(obj.Transform, "Back", "loading_bg", depth);
        loading.txt_desc = Hint(obj.Transform, depth + 2);
        return loading;
    }

    /// <summary>"LoadingScene": one of the backgrounds, the hint, and the load of the remembered target.</summary>
    public static LoadingScene Scene(World world, UIRoot root)
    {
        var top = new SceneObject(world, "Loading", root.Transform).Transform;
        var sceneObj = new SceneObject(world, nameof(LoadingScene));
        sceneObj.SetActive(false); // its start loads the target; set up first
        var scene = sceneObj.AddComponent<LoadingScene>();
        scene.obj_Rnd = new SceneObject[BackgroundCount];
        for (int i = 0; i < BackgroundCount; i++)
        {
            scene.obj_Rnd[i] = Backdrop(top, "obj_Rnd_" + i, "loading_bg_" + (i + 1), 0).SceneObject;
        }

        var loadingObj = new SceneObject(world, "cLoading", top);
        loadingObj.SetActive(false); // its hint is drawn on activation, once the label is set
        scene.loading = loadingObj.AddComponent<Loading>();
        scene.loading.txt_desc = Hint(loadingObj.Transform, 2);
        loadingObj.SetActive(true);
        sceneObj.SetActive(true);
        return scene;
    }

    /// <summary>The hidden network-wait overlay: a dimmer that takes every touch while shown.</summary>
    public static PreLoader Overlay(Transform parent)
    {
        var obj = new SceneObject(parent.SceneObject.World, nameof(PreLoader), parent);
        obj.SetActive(false);
        var dim = Backdrop(obj.Transform, "Dim", "white", 200);
        dim.Color = new Engine.Rendering.Color(0f, 0f, 0f, 0.5f);
        dim.RaycastTarget = true;
        TitleSceneBuilder.Picture(obj.Transform, "spr_wait", "icon_wait", Vector2.Zero, new Vector2(96f, 96f), 201);
        return obj.AddComponent<PreLoader>();
    }

    private static SpriteWidget Backdrop(Transform parent, string name, string sprite, int depth)
    {
        var back = TitleSceneBuilder.Picture(parent, name, sprite, Vector2.Zero, new Vector2(UIRoot.DesignWidth, UIRoot.DesignHeight), depth);
        back.StretchToRoot(-8f);
        return back;
    }

    private static Label Hint(Transform parent, int depth)
    {
        var hint = TitleSceneBuilder.Text(parent, "txt_desc", new Vector2(0f, -300f), 24f, depth);
        hint.SetDimensions(1100f, 34f);
        return hint;
    }
}
