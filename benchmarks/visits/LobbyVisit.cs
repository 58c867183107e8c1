namespace Ruvo.Benchmarks;

/// <summary>A finger drags a tower of fifty floors from its roof to the street and back, straight after the launch.</summary>
internal static class LobbyVisit
{
    private const int Finger = 0, FramesOfAStroke = 14;

    /// <summary>Screen units a frame: a brisk swipe, which passes four floors a second.</summary>
    private const float Speed = 43;

    public static Figure[] Measure(Cabinet cabinet)
    {
        Cabinet.SettleInLobby();
        var content = TowerItemController.Instance!.ContentRect;
        float roof = content.AnchoredPosition.Y;

        List<Frame> frames = [];
        while (content.AnchoredPosition.Y < -Speed) Swipe(from: 400, Speed);
        while (content.AnchoredPosition.Y > roof) Swipe(from: 1000, -Speed);
        var samples = new Samples(frames.Select(frame => frame.Whole));

        // Which half of the frame to look at when the budget is missed.
        double update = new Samples(frames.Select(frame => frame.Update)).P99;
        double draw = new Samples(frames.Select(frame => frame.Draw)).P99;
        return [new("lobby_frame_p99", samples.P99, $"{samples} frames, update p99 {update:0.00}, draw p99 {draw:0.00}")];

        void Swipe(float from, float step)
        {
            float before = content.AnchoredPosition.Y;
            Stage.Devices.Press(Finger, new Vector2(Screen.Width / 2, from));
            for (int i = 1; i <= FramesOfAStroke; i++)
            {
                Stage.Devices.Move(Finger, new Vector2(Screen.Width / 2, from + step * i));
                if (i == FramesOfAStroke) Stage.Devices.Release(Finger);
                Stage.Step();
                frames.Add(cabinet.LastFrame);
            }

            if (content.AnchoredPosition.Y == before) throw new InvalidOperationException("The tower does not scroll.");
        }
    }
}
