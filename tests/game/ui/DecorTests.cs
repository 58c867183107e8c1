/*
 * Runs four decorative components through stage time: a wandering mover, a wobble, an icon
 * animation that ends at a target, and a gradient mesh effect. Each test spawns its own node, sets
 * the component's fields as it is added, lets time pass and reads the node back. The gradient test
 * needs no waiting, because it hands a mesh straight to ModifyMesh.
 */
namespace Ruvo.Tests;

public sealed class DecorTests
{
    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWandererKeepsMovingInsideItsBox(bool isSpline)
    {
        var node = new Node { LocalPosition = new(100, 100) }.Spawn();
        node.Add(new RandomMoveObject { _moveDistance = new(20, 10), _isSpline = isSpline });
        var seen = new HashSet<Vector2>();
        for (int i = 0; i < 20; i++)
        {
            Stage.Wait(1);
            // The box is centred on the start, so a move distance of (20, 10) allows 10 either way
            // in x and 5 in y. Add returns false for a position seen before, so a node that stands
            // still fails as well.
            Assert.True(seen.Add(node.LocalPosition) && new Rect(90, 95, 20, 10).Contains(node.LocalPosition));
        }
    }

    [GameFact]
    public void AWobbleStopsWithItsNodeAndNeedsSettingUpToGoOn()
    {
        var wobble = new Node().Spawn().Add(new RandomRotationObject { _minRotation = 30, _maxRotation = 60 });
        wobble.SetTween();
        Stage.Wait(0.5f);
        wobble.Node.SetActive(false);
        wobble.Node.SetActive(true);
        float stopped = wobble.Node.LocalRotation;
        Stage.Wait(0.5f);
        // Without the first half a wobble that never started would pass, since an angle stuck at
        // zero also holds still.
        Assert.True(stopped > 0 && stopped == wobble.Node.LocalRotation);

        wobble.SetTween();
        Stage.Wait(0.5f);
        Assert.NotEqual(stopped, wobble.Node.LocalRotation);
    }

    [GameFact]
    public void AReplayedIconArrivesOnceAtHalfTheTargetsSizeOnItsLastFrame()
    {
        var image = new Node().Spawn().Add<Image>();
        Sprite?[] frames = [Assets.Load<Sprite>("Art/Kit/Goods/Gold"), Assets.Load<Sprite>("Art/Kit/Goods/Ruby")];
        var icon = image.Node.Add(new SpriteAnimationObject { _baseImg = image, _sprites = frames, _delayTimes = [0.1f] });
        int arrivals = 0;
        icon._endPosCallBack += () => arrivals++;
        icon.SetEndPos(new(2, 3));
        icon.SetEndSize(new(200, 100));
        icon.Play();
        Stage.Wait(0.2f);
        // This second Play begins before the wait that leads to the check, and the two plays
        // together may report one arrival.
        icon.Play();
        Stage.Wait(1);
        Assert.Equal((1, frames[1]), (arrivals, image.Sprite));
        Assert.Equal((new Vector2(2, 3), new Vector2(100, 50)), (image.Node.Position, image.Node.Size));
    }

    [GameFact]
    public void AGradientStripHasAnEdgeAtEveryKeyAndNothingOutsideThem()
    {
        var red = new Color(1, 0, 0);
        var effect = new Node().Spawn().Add(new GradientImage
        {
            GradientType = GradientImage.Type.Vertical,
            EffectGradient = new(new(Color.Black, 0.25f), new(red, 0.5f), new(Color.White, 0.75f)),
        });
        var mesh = new Mesh();
        mesh.AddQuad(new Rect(0, 0, 10, 100), default, Color.White);
        effect.ModifyMesh(mesh);

        // Keys at 0.25, 0.5 and 0.75 of a quad 100 high fall at 25, 50 and 75. Distinct folds the
        // vertices that share an edge.
        Assert.Equal(
            [(25, Color.Black), (50, red), (75, Color.White)], mesh.Vertices.Select(v => (v.Position.Y, v.Color)).Distinct());
        // Two strips between three keys, each two triangles of three indices, make 12.
        Assert.Equal(12, mesh.Indices.Count);
    }
}
