using System.Numerics;
using Engine.Scene;
using Engine.Tweens;
using Game.Battle.Units;

namespace Game.Battle.Flow;

// Where the hero side stands at a run start and after a revival.
public partial class UnitCamp
{
    /// <summary>On a blocked map the side waits this long, then walks in over <see cref="WalkInSeconds"/>.</summary>
    public const float WalkInDelay = 1f;
    public const float WalkInSeconds = 2f;

    /// <summary>
    /// On a blocked map the hero and companions enter from the map's start and walk to their places,
    /// switched off until they arrive; otherwise they stand at their places at once, the companions in
    /// formation behind the hero.
    /// </summary>
    public void ResetToStartPos()
    {
        if (gm is { MapBlocked: true } manager)
        {
            float start = manager.fHeroStartPos;
            if (cHero is { } hero)
            {
                WalkIn(hero, start, pos_hero.Y, pos_hero.X);
            }

            for (int i = 0; i < friendUnitList.Count; i++)
            {
                var place = Place(i);
                WalkIn(friendUnitList[i], start, place.Y, pos_hero.X + place.X);
            }

            return;
        }

        float heroX = pos_hero.X;
        if (cHero is { } standing)
        {
            standing.Transform.Position = new Vector3(pos_hero.X, pos_hero.Y, 0f);
            var local = standing.Transform.LocalPosition;
            standing.Transform.LocalPosition = new Vector3(local.X, 0f, local.Y);
            heroX = standing.Transform.Position.X;
        }

        PlaceFriends(heroX);
    }

    /// <summary>The companions in formation behind the given place (the hero's, after a revival).</summary>
    public void SetFriendPositionTargetToHero(Transform? pos_hero)
    {
        if (pos_hero is not null)
        {
            PlaceFriends(pos_hero.Position.X);
        }
    }

    private void PlaceFriends(float heroX)
    {
        for (int i = 0; i < friendUnitList.Count; i++)
        {
            var place = Place(i);
            friendUnitList[i].Transform.LocalPosition = new Vector3(place.X + heroX, 0f, place.Y);
        }
    }

    // A companion beyond the formation's places takes the last one.
    private Vector2 Place(int i) => pos_friends.Length == 0 ? Vector2.Zero : pos_friends[Math.Min(i, pos_friends.Length - 1)];

    private static void WalkIn(BaseUnit unit, float startX, float depth, float endX)
    {
        unit.unable = true;
        unit.AniPlay(unit.clip_name_move);
        unit.Transform.LocalPosition = new Vector3(startX, 0f, depth);
        unit.Transform.LocalMoveXTo(endX, WalkInSeconds).SetDelay(WalkInDelay).OnComplete(() =>
        {
            unit.unable = false;
            unit.AniPlay(unit.clip_name_idle);
        });
    }
}
