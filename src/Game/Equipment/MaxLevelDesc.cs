using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;
using Engine.Tweens;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Lobby;
using Game.Net;
using Game.Net.Records;
using Game.UI;
using Game.UI.Items;
using Game.UI.Widgets;

namespace Game.Equipment;

/// <summary>A description panel shown on a tap that hides itself after <see cref="time"/> seconds.</summary>
public sealed class MaxLevelDesc : Component
{
    public SceneObject? desc, descLevel, descMaxLevel;
    public float time = 2f;
    public float elapsedTime;
    public bool isVisible;

    protected override void OnEnable()
    {
        descLevel?.SetActive(false);
        descMaxLevel?.SetActive(false);
    }

    public void OnClickShow()
    {
        if (isVisible || desc is null)
        {
            return;
        }

        elapsedTime = 0f;
        isVisible = true;
        desc.SetActive(true);
    }

    protected override void Update()
    {
        if (!isVisible)
        {
            return;
        }

        elapsedTime += Time.UnscaledDeltaTime;
        if (elapsedTime >= time)
        {
            elapsedTime = 0f;
            Disappear();
        }
    }

    public void Disappear()
    {
        desc?.SetActive(false);
        isVisible = false;
    }
}
