/*
 * Builds the shop keeper's rig and the four animations that the lobby pager plays by name. The
 * bird sits on the perch and the hat on her body, so moving or scaling the perch takes both along.
 */
namespace Ruvo;

/// <summary>Tilly behind the shop's counter: 280 units wide and 210 high, standing on the middle of the counter's foot.</summary>
internal static class ShopKeeper
{
    [Asset("Skeletons/ShopKeeper")]
    private static SkeletonData Rig()
    {
        var rig = new SkeletonData("Art/Lobby/Keeper");
        var light = rig.Add("light", "/Art/Kit/Sparks/Glow").At(-104, 132).Sized(260)
            .Tinted(Color.Hex(0xffd98a, 0.7f)).Additive();
        var perch = rig.Add("perch").At(6, 38);
        var tilly = Songbird.Tilly(perch);
        var hat = tilly.Body.Add("hat", "Hat").At(-24, 126).Turned(18).Scaled(0.9f);
        rig.Add("counter", "Counter");
        rig.Add("lamp", "Lamp").At(-104, 70);
        var bell = rig.Add("bell", "Bell").At(106, 70);

        // Keys pair a time with a value: the perch rises from -30 to 26 by 0.25 s and settles at 0
        // by 0.45 s, where the squash starts.
        var popUp = Motion.Together(
            perch.MoveY((0, -30), (0.25f, 26, Ease.OutQuad), (0.45f, 0, Ease.InQuad)),
            perch.Scale((0, 0.35f), (0.25f, 1, Ease.OutQuad)),
            hat.MoveY((0.2f, 0), (0.42f, 20, Ease.OutQuad), (0.62f, 0, Ease.InQuad)),
            perch.Squash(0.12f).After(0.45f));
        // Renaming an animation or the Talk event here also means changing the pager's strings.
        return rig
            .Animate("Idle_Light", light.Glow(0.65f), light.Pulse(0.05f))
            .Animate("Intro_Hold", perch.Gone(), Motion.Hold(0.1f))
            .Animate("Intro", bell.Squash(0.3f), popUp, (Motion.Event("Talk") + tilly.Talk()).After(0.45f))
            .Animate("Idle", tilly.Idle());
    }
}
