using System.Numerics;

namespace Orvanta.Game.Guide;

/// <summary>
/// Where the old man stands: in the lower left of the view, so that his bubble sits below the middle of the
/// screen and leaves the thing in the middle, which he shows, uncovered.
/// </summary>
public static class GuideManPlacement
{
    public const float SideDistance = 3f;
    public const float TowardsCamera = 9f;

    /// <summary>His feet stay above this share of the screen height: below it the main screen's bottom buttons would cover him.</summary>
    public const float LowestFeet = 0.78f;

    // Nearer the camera first (below the target on the screen), then behind it (above the target).
    private static readonly float[] s_Nearer = [TowardsCamera, 7f, 5f, 3f, 1f, -1f, -3f, -5f, -7f, -9f];

    /// <summary>Room kept between the bubble and the target's point, for the hand that points at it (share of the screen height).</summary>
    public const float TargetClearance = 0.07f;

    /// <summary>The bubble stays below the money bar at the top (share of the screen height).</summary>
    public const float HighestBubble = 0.12f;

    /// <summary>He keeps this far from the shops and the entrance, so none of them hides him.</summary>
    public const float ClearOfBuildings = 4.5f;

    /// <summary>
    /// Near the middle of the view, where he drops in: the nearest point of rings around it that is clear of the
    /// buildings and keeps his head on the screen; the middle itself when none is.
    /// </summary>
    public static Vector3 InView(IGuideCamera camera, IReadOnlyList<Vector3> buildings)
    {
        Vector3 centre = camera.ViewCentre with { Y = 0 };
        for (int ring = 0; ring <= 4; ring++)
        {
            int steps = ring == 0 ? 1 : 8;
            for (int i = 0; i < steps; i++)
            {
                float angle = i * MathF.PI / 4f;
                Vector3 spot = centre + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * (ring * 2.5f);
                if (IsClear(spot, buildings) && OnScreen(spot, camera))
                    return spot;
            }
        }
        return centre;
    }

    private static bool IsClear(Vector3 spot, IReadOnlyList<Vector3> buildings)
    {
        foreach (var building in buildings)
        {
            if (Vector3.DistanceSquared(spot, building with { Y = 0 }) < ClearOfBuildings * ClearOfBuildings)
                return false;
        }
        return true;
    }

    /// <summary>Whether a building stands close in front of the spot, between it and the camera.</summary>
    private static bool Hidden(Vector3 spot, Vector3 towards, IReadOnlyList<Vector3> buildings)
    {
        foreach (var building in buildings)
        {
            Vector3 offset = building with { Y = 0 } - spot;
            if (Vector3.Dot(offset, towards) > 0 && offset.LengthSquared() < ClearOfBuildings * ClearOfBuildings)
                return true;
        }
        return false;
    }

    private static bool OnScreen(Vector3 spot, IGuideCamera camera)
    {
        Vector2 head = camera.WorldToScreen(spot + new Vector3(0, GuideManLogic.TopHeight, 0));
        Vector2 feet = camera.WorldToScreen(spot);
        float width = Orvanta.Engine.Core.Screen.Width, height = Orvanta.Engine.Core.Screen.Height;
        return head.Y >= height * 0.2f && feet.Y <= height * LowestFeet && feet.X >= width * 0.15f && feet.X <= width * 0.6f;
    }

    /// <summary>
    /// Left of a target as the camera sees it, where neither the bottom buttons cover him nor his bubble (of that
    /// height in window pixels, above his head) covers the target: below it when there is room, else behind it and
    /// clear of the buildings that would hide him; when nothing fits, the lowest spot above the bottom buttons.
    /// </summary>
    public static Vector3 Beside(Vector3 target, IGuideCamera camera, float bubblePixels, IReadOnlyList<Vector3> buildings)
    {
        Vector3 towards = Towards(camera.ViewCentre, camera.Eye);
        var right = new Vector3(-towards.Z, 0, towards.X);
        float height = Orvanta.Engine.Core.Screen.Height;
        float pointed = camera.WorldToScreen(target).Y;
        Vector3? fallback = null;
        foreach (float nearer in s_Nearer)
        {
            Vector3 spot = target with { Y = 0 } - right * SideDistance + towards * nearer;
            float feet = camera.WorldToScreen(spot).Y;
            float bubbleTop = camera.WorldToScreen(spot + new Vector3(0, GuideManLogic.TopHeight, 0)).Y - bubblePixels;
            if (feet > height * LowestFeet)
                continue;
            fallback ??= spot;
            if (bubbleTop >= pointed + height * TargetClearance)
                return spot;
            if (nearer < 0 && feet <= pointed - height * TargetClearance && bubbleTop >= height * HighestBubble && !Hidden(spot, towards, buildings))
                return spot;
        }
        return fallback ?? target with { Y = 0 } - right * SideDistance + towards * s_Nearer[^1];
    }

    // The flat direction from the view's middle back to the camera; straight down views look along -Z.
    private static Vector3 Towards(Vector3 viewCentre, Vector3 eye)
    {
        var flat = new Vector3(eye.X - viewCentre.X, 0, eye.Z - viewCentre.Z);
        return flat.LengthSquared() < 1e-4f ? -Vector3.UnitZ : Vector3.Normalize(flat);
    }
}
