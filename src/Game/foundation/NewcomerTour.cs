using System.Collections;
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Characters.Guide;
using ThiefTown.Game.Screens;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Rendering;

namespace ThiefTown.Game.Foundation;

/// <summary>
/// A developer's tour that plays a newcomer on a fresh data folder: after the start-up he waits for the start
/// tip, then steers the joystick only towards what the guide shows, read from the guide every frame, so the
/// frame rate does not matter. He stands where the marker stands until it moves on; blocked close to it he
/// stands beside what blocks him (a heap), farther off he steps aside. It logs the game time from his first
/// move to the first break-in and to the first pad paid (which must come within two minutes) and shoots each
/// goal the guide shows; once room 1's goods are all taken he quits with his stack on his back.
/// </summary>
public sealed class NewcomerTour : ShowcaseTour
{
    /// <summary>Game seconds from the first move to the first pad paid that a newcomer may take.</summary>
    public float firstPadWithin = 120f;

    private const int ROOM_GOODS = 6;
    private const float ON_THE_SPOT = 0.4f;
    private const float CLOSE_TO_IT = 1.5f;
    private const float STUCK_AFTER = 0.4f;
    private const float SIDESTEP = 0.6f;

    private Transform? _shotLead;
    private float _firstMove;

    protected override string logTag => "@NewcomerTour";

    protected override string shotFolderName => "newcomer";

    protected override IEnumerator Tour()
    {
        stepTimeout = firstPadWithin;
        yield return Until(() => WindowManager.IsOpened(WindowId.GAMING) && !WindowManager.IsOpened(WindowId.LOADING) && walker != null,
            "the town is up");
        yield return Until(() => GamingWindow.panel is { compTips.alpha: 1f }, "the start tip shows");
        yield return NumberedShot("start-tip");
        yield return Until(() => JoystickPlayer.inst != null && JoystickPlayer.inst.holdCount == 0, "the player may move");

        var room = GameModel.GetRooms(1);
        var area = GameModel.GetUnloadData(1);
        Check(room != null && area != null, "room 1 and unloading area 1 have their records");
        if (room == null || area == null) yield break;
        Check(!room.activated && area.stage == 0, "nothing is built yet (a fresh data folder)");

        _firstMove = Time.time;
        yield return FollowTheGuide(() => room.activated, "room 1 is broken into");
        Check(GamingWindow.panel is { compTips.alpha: 0f }, "the first move took the start tip away");
        LogSince("the first break-in");
        yield return FollowTheGuide(() => area.stage >= 1, "unloading area 1's pad is paid");
        float paid = Time.time - _firstMove;
        LogSince("the first pad paid");
        Check(paid <= firstPadWithin, FormattableString.Invariant($"the first pad is paid within {firstPadWithin:0} s of the first move"));
        yield return NumberedShot("first-pad");

        // The guide takes him to unload, back to the room's other heap and towards the unloading spot again;
        // he quits on the way, with the stack on his back.
        yield return FollowTheGuide(() => room.count >= ROOM_GOODS, "room 1's goods are all taken");
        yield return Until(() => GuideCenter.lead is var next && next != null && next != _shotLead, "the guide shows the next goal");
        yield return ShootTheLead(GuideCenter.lead!);
        var stack = GameModel.GetListTransport();
        Check(stack is { Count: > 0 }, "he carries what he took");
        Log.Info(FormattableString.Invariant(
            $"{logTag} leaves the town: usd {GameModel.usd}, room 1 activated {room.activated}, area 1 stage {area.stage}, stack {stack?.Count ?? 0}"));
    }

    private void LogSince(string what) =>
        Log.Info(FormattableString.Invariant($"{logTag} {what} {Time.time - _firstMove:0.0} s after the first move"));

    /// <summary>
    /// Steers towards the guide's marker each frame until <paramref name="done"/>; shoots each new point the
    /// guide shows once the camera has looked at it.
    /// </summary>
    private IEnumerator FollowTheGuide(Func<bool> done, string what)
    {
        var stick = Stick;
        float until = Time.time + stepTimeout;
        var lastPlace = Vector3.Zero;
        float movedAt = Time.time, sidestepUntil = 0f;
        Transform? standingBeside = null;
        while (!failed && !done())
        {
            if (Time.time > until)
            {
                Fail($"timed out following the guide until {what}");
                yield break;
            }
            var lead = GuideCenter.lead;
            var active = walker;
            var player = JoystickPlayer.inst;
            if (stick == null || lead == null || active == null || player == null || !player.moveable)
            {
                if (stick != null) stick.Steer(null);
                yield return null;
                continue;
            }
            if (lead != _shotLead)
            {
                stick.Steer(null);
                yield return ShootTheLead(lead);
                movedAt = Time.time;
                continue;
            }

            var offset = new Vector2(lead.position.X - active.position.X, lead.position.Z - active.position.Z);
            float distance = offset.Length();
            if (distance <= ON_THE_SPOT || standingBeside == lead)
            {
                stick.Steer(null);
                yield return null;
                continue;
            }
            standingBeside = null;
            if (Vector3.Distance(active.position, lastPlace) > 0.05f)
            {
                lastPlace = active.position;
                movedAt = Time.time;
            }
            else if (Time.time - movedAt > STUCK_AFTER && Time.time > sidestepUntil)
            {
                // Something solid is in the way: close to the marker he stands beside it, farther off he steps aside.
                if (distance <= CLOSE_TO_IT)
                {
                    standingBeside = lead;
                    Log.Info(FormattableString.Invariant($"{logTag} stands beside what the marker shows ({distance:0.0} m away)"));
                    continue;
                }
                sidestepUntil = Time.time + SIDESTEP;
                movedAt = sidestepUntil;
            }
            bool sidestepping = Time.time < sidestepUntil;
            var heading = sidestepping ? new Vector2(offset.Y, -offset.X) : offset;
            stick.Steer(ToStick(heading));
            yield return null;
        }
        if (stick != null) stick.Steer(null);
    }

    /// <summary>A shot of a goal the guide has just shown, once the camera (which may glide there) shows it well inside the picture.</summary>
    private IEnumerator ShootTheLead(Transform lead)
    {
        _shotLead = lead;
        yield return new WaitForSeconds(0.3f);
        float until = Time.time + 3f;
        while (Time.time < until && !WellInView(lead.position)) yield return null;
        yield return NumberedShot("guide-" + lead.name);
    }

    private static bool WellInView(Vector3 point)
    {
        var cam = Camera.main;
        if (cam == null) return true;
        var at = cam.WorldToScreenPoint(point);
        return at.Z > 0f && at.X > 0.15f * cam.pixelWidth && at.X < 0.85f * cam.pixelWidth
            && at.Y > 0.15f * cam.pixelHeight && at.Y < 0.85f * cam.pixelHeight;
    }
}
