/*
 * Checks which callbacks an input target gets as two fingers press, move and release, for two
 * delivery settings of GameModeInputManager. Stage.Devices simulates the fingers, and each Target
 * lists the calls it receives so that their order can be compared.
 */
namespace Ruvo.Tests;

public sealed class TouchRoutingTests
{
    private static readonly Vector2 Left = new(160, 640), Right = new(560, 640), Nowhere = new(360, 100);

    [GameTheory]
    [InlineData(InputCallbackType.Interface, false)]
    [InlineData(InputCallbackType.SendMessage, true)]
    public void Each_finger_reaches_what_it_has_been_over(InputCallbackType delivery, bool byRay)
    {
        Stage.Boot();
        new Node("Input").Having(new GameModeInputManager { _type = delivery, _inputCheckRay = byRay }).Spawn();
        var (left, right) = (Target.At(Left), Target.At(Right));

        Stage.Devices.Press(0, Nowhere);
        Stage.Devices.Press(1, Right);
        Assert.Equal(["Down"], right.Events);

        Stage.Step();
        // The first finger was pressed on empty ground, slides onto the left target and off again.
        // That target gets no Down, but still gets the Up when the finger lifts elsewhere.
        foreach (var point in new[] { Left, Nowhere })
        {
            Stage.Devices.Move(0, point);
            Stage.Step();
        }

        Stage.Devices.Release(0);
        Assert.Equal(["Move", "NotHitMove", "PressOutFocus", "Up"], left.Events);

        // The target goes while its finger is still down, so the release must add no Up to its
        // list.
        right.Node.DestroyNow();
        Stage.Devices.Release(1);
        Assert.Equal(["Down", "Move", "Move"], right.Events);
    }

    public sealed class Target : ObjectInputBase
    {
        public List<string> Events { get; } = [];

        public static Target At(Vector2 screenPoint) =>
            new Node { Layer = Layers.NumberOf(GameModeInputManager.InputLayer), Position = Screen.ToWorld(screenPoint) }
                .Having(new BoxCollider()).Spawn().Add<Target>();

        public override void InputDown(Vector2 pos) => Events.Add("Down");
        public override void InputUp() => Events.Add("Up");
        public override void InputMove(Vector2 pos) => Events.Add("Move");
        public override void InputNotHitMove(Vector2 pos) => Events.Add("NotHitMove");
        public override void InputPressOutFocus() => Events.Add("PressOutFocus");
    }
}
