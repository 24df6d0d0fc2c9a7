using System.Numerics;

namespace Engine.UI;

/// <summary>Moves its object's local position from <see cref="From"/> to <see cref="To"/>.</summary>
public sealed class TweenPosition : UITweener
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    protected override void Apply(float eased) => Transform.LocalPosition = From + ((To - From) * eased);
}
