using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Battle.View;

public sealed partial class BuffIconManager
{
    /// <summary>Slots of a strip under a unit's bar, and of a strip made without any.</summary>
    public const int WorldSlotCount = 6;

    /// <summary>Slots of the HUD's strips.</summary>
    public const int HudSlotCount = 9;

    public const float WorldIconSize = 0.16f;
    public const int WorldIconOrder = 12;

    /// <summary>
    /// The HUD form: <paramref name="count"/> slots in a row laid by a grid, each a radially filled
    /// icon over its faint copy with a stack number in its corner, all hidden.
    /// </summary>
    internal static BuffIconManager BuildHud(Transform parent, string name, float x, float y, int depth, bool timed, int count = HudSlotCount, float size = 40f)
    {
        var obj = UiKit.Object(parent, name, x, y);
        var strip = obj.AddComponent<BuffIconManager>();
        strip.dynamicTimer = timed;
        var grid = UiKit.Grid(obj.Transform, "grid", 0f, 0f, size + 4f, size + 4f, count);
        strip.grid = grid;
        var slots = new BuffIconSlot[count];
        for (int i = 0; i < count; i++)
        {
            var go = UiKit.Object(grid.Transform, "slot_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var faint = UiKit.Sprite(go.Transform, "icon_alpha", string.Empty, 0f, 0f, size, size, depth, SpriteDrawMode.Simple);
            var icon = UiKit.Sprite(go.Transform, "icon", string.Empty, 0f, 0f, size, size, depth + 1, SpriteDrawMode.Filled);
            icon.FillDirection = FillMethod.Radial360;
            var label = UiKit.Label(go.Transform, "label", size * 0.3f, -size * 0.3f, size * 0.6f, size * 0.45f, size * 0.4f, depth + 2, Color.White);
            go.SetActive(false);
            slots[i] = new BuffIconSlot { go = go, icon = icon, icon_alpha = faint, label = label };
        }

        strip.slots = slots;
        return strip;
    }

    /// <summary>The world form under a unit's bar: 2D sprites in a row just above it, all hidden.</summary>
    internal static void BuildWorldSlots(BuffIconManager strip, int count = WorldSlotCount, float y = 0.2f)
    {
        var slots = new BuffIconSlot[count];
        float start = -((count - 1) * WorldIconSize * 1.1f) / 2f;
        for (int i = 0; i < count; i++)
        {
            var go = new SceneObject(strip.SceneObject.World, "buff_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), strip.Transform);
            go.Transform.LocalPosition = new Vector3(start + (i * WorldIconSize * 1.1f), y, 0f);
            var sprite = go.AddComponent<SpriteRenderer2D>();
            sprite.Size = new Vector2(WorldIconSize, WorldIconSize);
            sprite.SortingOrder = WorldIconOrder;
            go.SetActive(false);
            slots[i] = new BuffIconSlot { go = go, icon_sprite = sprite };
        }

        strip.slots = slots;
    }

    // A strip made without slots (a bare bar) gets the world form the first time it is used.
    private void EnsureSlots()
    {
        if (slots.Length == 0)
        {
            BuildWorldSlots(this);
        }
    }

    // A copied strip points its slots at the copies of the template's objects, by their paths under it.
    private BuffIconSlot[] BindClonedSlots(BuffIconManager template)
    {
        var copies = new BuffIconSlot[template.slots.Length];
        for (int i = 0; i < copies.Length; i++)
        {
            var from = template.slots[i];
            copies[i] = new BuffIconSlot
            {
                go = Twin(template, from.go),
                icon = Twin(template, from.icon),
                icon_sprite = Twin(template, from.icon_sprite),
                icon_alpha = Twin(template, from.icon_alpha),
                label = Twin(template, from.label),
                icon_collection = from.icon_collection,
            };
        }

        if (template.grid is not null)
        {
            grid = Twin(template, template.grid);
        }

        return copies;
    }

    private SceneObject? Twin(BuffIconManager template, SceneObject? obj) =>
        obj is null || PathUnder(template.Transform, obj.Transform) is not { } path ? null : (path.Length == 0 ? SceneObject : Transform.Find(path)?.SceneObject);

    private T? Twin<T>(BuffIconManager template, T? part) where T : Component =>
        part is null ? null : Twin(template, part.SceneObject)?.GetComponent<T>();

    private static string? PathUnder(Transform root, Transform t)
    {
        var names = new List<string>();
        for (var at = t; at is not null; at = at.Parent)
        {
            if (ReferenceEquals(at, root))
            {
                names.Reverse();
                return string.Join("/", names);
            }

            names.Add(at.SceneObject.Name);
        }

        return null;
    }
}
