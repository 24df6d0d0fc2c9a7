using Engine.Rendering;
using Engine.Scene;

namespace Game.Visuals;

/// <summary>Keeps a sprite of a costume effect <see cref="addOrder"/> above the effect's order, applied right after the effect's order is.</summary>
public sealed class FlexibleSpriteOrder : Component
{
    public int addOrder;

    private SpriteRenderer2D? _sprite;

    /// <summary>Adds the offset to the sprite's current order (twice when called twice).</summary>
    public void SetOrder()
    {
        _sprite ??= GetComponent<SpriteRenderer2D>();
        if (_sprite is not null)
        {
            _sprite.SortingOrder += addOrder;
        }
    }
}
