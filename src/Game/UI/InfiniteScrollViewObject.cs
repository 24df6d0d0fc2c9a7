using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// An endless background behind a vertical scroll view: three equal tiles, top to bottom, that
/// leapfrog one another by three tile heights as the view passes each tile height.
/// </summary>
public class InfiniteScrollViewObject : Component
{
    public ScrollView? scrollView;

    /// <summary>Height of one tile.</summary>
    public float objectYSize;

    /// <summary>The tiles, top to bottom, evenly spaced by <see cref="objectYSize"/>.</summary>
    public Transform?[] tr_objects = new Transform?[3];

    public float maxPosY;

    private float initPosY;
    private int currMovePos;
    private Vector3 currPos;

    /// <summary>How many tile heights the tiles have been shifted so far.</summary>
    public int CurrMovePos => currMovePos;

    /// <summary>Places the tiles for where the view is now.</summary>
    public void OnMoveScrollView()
    {
        if (scrollView is null || objectYSize <= 0f)
        {
            return;
        }

        var pos = scrollView.Transform.LocalPosition;
        int a = (int)MathF.Floor((pos.Y - initPosY) / objectYSize);
        if (a < currMovePos)
        {
            MoveBottomToTop(currMovePos - a);
        }
        else if (a > currMovePos)
        {
            MoveTopToBottom(a - currMovePos);
        }

        currMovePos = a;
        currPos = pos;
    }

    /// <summary>Moves the bottom tile above the top one, <paramref name="count"/> times.</summary>
    public void MoveBottomToTop(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Shift(tr_objects[2], 3f * objectYSize);
            (tr_objects[0], tr_objects[1], tr_objects[2]) = (tr_objects[2], tr_objects[0], tr_objects[1]);
        }
    }

    /// <summary>Moves the top tile below the bottom one, <paramref name="count"/> times.</summary>
    public void MoveTopToBottom(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Shift(tr_objects[0], -3f * objectYSize);
            (tr_objects[0], tr_objects[1], tr_objects[2]) = (tr_objects[1], tr_objects[2], tr_objects[0]);
        }
    }

    protected override void Start()
    {
        if (scrollView is not null)
        {
            initPosY = scrollView.Transform.LocalPosition.Y;
            currPos = scrollView.Transform.LocalPosition;
        }
    }

    protected override void Update()
    {
        if (scrollView is not null && scrollView.Transform.LocalPosition != currPos)
        {
            OnMoveScrollView();
        }
    }

    protected override void OnCloned(Component template) => tr_objects = (Transform?[])tr_objects.Clone();

    private static void Shift(Transform? tile, float dy)
    {
        if (tile is not null)
        {
            var p = tile.LocalPosition;
            tile.LocalPosition = new Vector3(p.X, p.Y + dy, p.Z);
        }
    }
}
