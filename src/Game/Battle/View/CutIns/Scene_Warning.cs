using Engine.Scene;

namespace Game.Battle.View.CutIns;

/// <summary>The boss warning: shown for <see cref="time"/> seconds.</summary>
public sealed class Scene_Warning : Component
{
    public float time = 1.5f;

    protected override void OnEnable() => Invoke(nameof(OnComplete), time);

    public void OnComplete() => SceneObject.SetActive(false);
}
