using System.Numerics;
using Engine.Input;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// Illustrations one at a time with the artist's name, browsed left and right, zoomed by pinching
/// (the wheel stands in for two fingers on the desktop). The picture shown survives closing.
/// </summary>
public sealed partial class PopGallery : PopSubBase
{
    public const float addingSize = 0.05f;
    public const float MinScale = 0.1f;

    public object? main;
    public int index;
    public TextureWidget? pictureTexture;
    public Label? name;
    public string[] textureArray = [];
    public string[] nameArray = [];

    protected override void OnEnable()
    {
        PopStack.Push(this);
        SetTexture();
    }

    public void SetTexture()
    {
        if (textureArray.Length == 0)
        {
            return;
        }

        index = Math.Clamp(index, 0, textureArray.Length - 1);
        if (pictureTexture is not null)
        {
            pictureTexture.TexturePath = textureArray[index];
            ResetTexturePosition();
        }

        if (name is not null)
        {
            name.Text = "Illustrated by " + (index < nameArray.Length ? nameArray[index] : string.Empty);
        }
    }

    public void ResetTexturePosition()
    {
        if (pictureTexture is null)
        {
            return;
        }

        pictureTexture.Transform.LocalPosition = Vector3.Zero;
        pictureTexture.Transform.LocalScale = Vector3.One;
        pictureTexture.MakePixelPerfect();
    }

    public void OnClickRight()
    {
        index = textureArray.Length == 0 ? 0 : (index + 1) % textureArray.Length;
        SetTexture();
    }

    public void OnClickLeft()
    {
        index = index - 1 < 0 ? Math.Max(textureArray.Length - 1, 0) : index - 1;
        SetTexture();
    }

    public void OnClickReset() => ResetTexturePosition();

    public void OnClickSkip() => Close();

    public void SetTextureSize(float value)
    {
        if (pictureTexture is null)
        {
            return;
        }

        var s = pictureTexture.Transform.LocalScale;
        pictureTexture.Transform.LocalScale = new Vector3(MathF.Max(s.X + value, MinScale), MathF.Max(s.Y + value, MinScale), s.Z);
    }

    /// <summary>One pinch step from two touches' positions and their movement this frame, in screen pixels.</summary>
    public void UpdatePinchZoom(Vector2 position0, Vector2 movement0, Vector2 position1, Vector2 movement1)
    {
        float previous = ((position0 - movement0) - (position1 - movement1)).Length();
        float current = (position0 - position1).Length();
        Zoom(current - previous);
    }

    /// <summary>The wheel is the desktop's pinch: one step per frame it turns, like a pinch past its dead zone.</summary>
    protected override void Update()
    {
        float wheel = InputState.Of(SceneObject.World).Wheel;
        if (wheel != 0)
        {
            SetTextureSize(wheel > 0 ? addingSize : -addingSize);
        }
    }

    private void Zoom(float change)
    {
        if (change > 1f)
        {
            SetTextureSize(addingSize);
        }
        else if (change < -1f)
        {
            SetTextureSize(-addingSize);
        }
    }
}
