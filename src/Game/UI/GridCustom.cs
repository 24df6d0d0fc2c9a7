using System.Numerics;
using Engine.Scene;

namespace Game.UI;

/// <summary>
/// Remembers the places of its children the first time it is used and packs the active children
/// into the first places, in child order, so hidden entries leave no gap. Children added after the
/// places were recorded have none: they stay where they are.
/// </summary>
public class GridCustom : Component
{
    public List<Vector3>? posList;

    /// <summary>Moves the k-th active child to the k-th recorded place; hidden children keep theirs.</summary>
    public void RePosition()
    {
        if (posList is null)
        {
            posList = new List<Vector3>();
            InitPos();
        }

        int k = 0;
        foreach (var child in Transform.Children)
        {
            if (!child.SceneObject.ActiveSelf)
            {
                continue;
            }

            if (k < posList.Count)
            {
                child.LocalPosition = posList[k];
            }

            k++;
        }
    }

    /// <summary>Records every child's place, hidden ones included, unless places are already recorded.</summary>
    public void InitPos()
    {
        posList ??= new List<Vector3>();
        if (posList.Count > 0)
        {
            return;
        }

        foreach (var child in Transform.Children)
        {
            posList.Add(child.LocalPosition);
        }
    }

    public void Excute()
    {
        InitPos();
        RePosition();
    }

    protected override void OnEnable() => RePosition();

    protected override void OnCloned(Component template) => posList = posList is null ? null : new List<Vector3>(posList);
}
