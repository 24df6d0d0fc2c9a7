/*
 * Shows a panel on a tap and hides it after a delay: OnClickShow starts the count, Update adds
 * frame time while isVisible is set, and Disappear ends it.
 */
using Engine.Scene;
using Engine.Timing;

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
        // A tap while the panel is up does not restart the countdown.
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

        // Unscaled time keeps the delay the same when game time is slowed or paused.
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
