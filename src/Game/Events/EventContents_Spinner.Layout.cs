/*
 * Builds the spinner's hidden contents: a wheel group on the left, and costs, owned goods and two
 * buttons on the right. Build fills the component's fields as it goes, with Board making the three
 * wheel faces and Particles the two bursts. The parts that turn hang under one wheel object inside
 * the body, while the pointer and bursts hang directly under the body. The boards, bursts, touch
 * lock and the contents themselves are left switched off, so each must be activated before it can
 * be seen.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Events;

public sealed partial class EventContents_Spinner
{
    /// <summary>
    /// The cell counts are fixed at build time; each array has exactly this length, so code that
    /// fills the cells must stay below it.
    /// </summary>
    public const int PrizeCells = 8, CostCells = 10, OwnCells = 4;

    /// <summary>The hidden spinner contents: the wheel (its three boards and eight prize cells) at the left, the costs, owned goods and buttons at the right.</summary>
    internal static EventContents_Spinner Build(Transform parent, PopEvent pop, int depth)
    {
        var top = UiKit.Object(parent, nameof(EventContents_Spinner));
        var contents = top.AddComponent<EventContents_Spinner>();
        contents.cPopEvent = pop;
        var body = UiKit.Object(top.Transform, "trf_animBody", -170f, 0f).Transform;
        contents.trf_animBody = body;
        // The pointer is a child of the body and not of the wheel, so it stays at the top while
        // the wheel turns beneath it.
        UiKit.Sprite(body, "spr_pointer", "btn_arrow_left", 0f, 196f, 36f, 36f, depth + 6, SpriteDrawMode.Simple).Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, 90f);
        var wheel = UiKit.Object(body, "trf_roueletteBoard").Transform;
        contents.trf_roueletteBoard = wheel;
        // Boards for 4, 6 and 8 prizes share one centre and size, so only one should be active at
        // a time or their spokes would overlap.
        contents.obj_rouletteBoard4 = Board(wheel, "obj_rouletteBoard4", 4, depth);
        contents.obj_rouletteBoard6 = Board(wheel, "obj_rouletteBoard6", 6, depth);
        contents.obj_rouletteBoard8 = Board(wheel, "obj_rouletteBoard8", 8, depth);
        var prizes = UiKit.Object(wheel, "trf_gridRouletteSlot").Transform;
        contents.trf_gridRouletteSlot = prizes;
        contents.prizeCells = new SlotEventGoods[PrizeCells];
        for (int i = 0; i < PrizeCells; i++)
        {
            // Prize cells are created at the wheel's centre and hang under it, so they turn with
            // the wheel once they are placed around it.
            contents.prizeCells[i] = SlotEventGoods.Build(prizes, "slot" + i, 0f, 0f, depth + 3, prize: true);
        }

        contents.particle_rolling = Particles(body, "particle_rolling", depth + 7, 11);
        contents.particle_reset = Particles(body, "particle_reset", depth + 7, 12);

        var side = UiKit.Object(top.Transform, "side", 210f, 0f).Transform;
        UiKit.Sprite(side, "spr_costBg", "box_dark", 0f, 110f, 320f, 170f, depth);
        var costs = UiKit.Object(side, "trf_gridCostIcon", 0f, 110f).Transform;
        contents.trf_gridCostIcon = costs;
        contents.costCells = new SlotEventGoods[CostCells];
        for (int i = 0; i < CostCells; i++)
        {
            var cell = SlotEventGoods.Build(costs, "cost" + i, 0f, 0f, depth + 2);
            // Cost cells show the picture alone; the same cell type keeps its value label among
            // the owned goods.
            UiKit.SetActive(cell.lb_value, false);
            contents.costCells[i] = cell;
        }

        // Two columns of 160 by 44 hold the four owned goods in two rows, with the grid doing the
        // placing.
        contents.grid_ownMoney = UiKit.Grid(side, "trf_gridOwnMoney", -80f, -20f, 160f, 44f, 2);
        contents.trf_gridOwnMoney = contents.grid_ownMoney.Transform;
        contents.ownCells = new SlotEventGoods[OwnCells];
        for (int i = 0; i < OwnCells; i++)
        {
            contents.ownCells[i] = SlotEventGoods.Build(contents.trf_gridOwnMoney, "own" + i, 0f, 0f, depth + 2);
        }

        contents.lb_language_roulette = UiKit.TextButton(side, "btn_roulette", "btn_yes", 0f, -130f, 220f, contents, nameof(OnClick_Roulette));
        contents.lb_language_refreshSpinnerKey = UiKit.TextButton(side, "btn_refresh", "btn_no", 0f, -200f, 220f, contents, nameof(OnClick_RefreshSpinnerKey));
        // The lock covers the contents at a depth above the other widgets built here and takes the
        // touches while active. Its colour is almost fully transparent, so the wheel stays visible
        // through it.
        var lockFace = UiKit.Sprite(top.Transform, "obj_touchLock", "white", 0f, 0f, 780f, 480f, depth + 20);
        lockFace.Color = new Color(0f, 0f, 0f, 0.01f);
        lockFace.RaycastTarget = true;
        contents.obj_touchLock = lockFace.SceneObject;
        lockFace.SceneObject.SetActive(false);
        top.SetActive(false);
        return contents;
    }

    // A board of n slices: the round face and a spoke between each two prizes.
    private static SceneObject Board(Transform wheel, string name, int n, int depth)
    {
        var face = UiKit.Sprite(wheel, name, "roulette_board", 0f, 0f, 340f, 340f, depth + 1, SpriteDrawMode.Simple);
        for (int i = 0; i < n; i++)
        {
            var spoke = UiKit.Sprite(face.Transform, "spoke" + i, "white", 0f, 0f, 3f, 300f, depth + 2);
            spoke.Color = new Color(0.55f, 0.42f, 0.2f);
            // Spokes are spread evenly over the circle: 4 slices give 0, 90, 180 and 270 degrees,
            // and 6 slices give steps of 60. Multiplying by 360f first keeps the division in
            // floating point.
            spoke.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, i * 360f / n);
        }

        face.SceneObject.SetActive(false);
        return face.SceneObject;
    }

    private static ParticleEmitter Particles(Transform parent, string name, int depth, int seed)
    {
        var obj = UiKit.Object(parent, name);
        var area = obj.AddComponent<ParticleWidget>();
        area.SetDimensions(360f, 360f);
        area.Depth = depth;
        var emitter = obj.AddComponent<ParticleEmitter>();
        (emitter.Looping, emitter.Rate, emitter.Lifetime, emitter.Speed, emitter.StartSize, emitter.Spread, emitter.Seed) = (false, 30f, 0.6f, 120f, 8f, 180f, seed);
        emitter.StartColor = new Color(1f, 0.85f, 0.4f);
        // The end colour is the start colour with zero alpha, so particles fade out instead of
        // changing hue.
        emitter.EndColor = new Color(1f, 0.85f, 0.4f, 0f);
        area.Refresh();
        // Looping is off and the object is inactive, so a burst needs its object switched on and
        // ends by itself after playing.
        obj.SetActive(false);
        return emitter;
    }
}
