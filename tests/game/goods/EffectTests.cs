/*
 * Checks that the effect manager survives the loss of one effect template: start-up reports a
 * single fault, and the other effect still plays.
 */
namespace Ruvo.Tests;

public class EffectTests
{
    [GameFact]
    public void A_missing_template_costs_only_its_own_effect()
    {
        Stage.Boot();
        // Has to precede Initialize, whose run is expected to report the loss exactly once.
        Stage.LoseAsset<Template>("Prefabs/Effect/Fx_Goods");
        var effects = FxEffectManager.Instance;
        Assert.Single(Stage.FaultsOf(() => Stage.Run(effects.Initialize())));

        effects.StartGoodEffect(Vector2.Zero, Vector2.One, Vector2.Zero, 1);
        effects.StartExplosionEffect(Vector2.Zero);

        // Both calls above must return without throwing, and between them they leave one effect.
        Assert.Single(effects.Node.GetAllInChildren<FxEffect>());
    }
}
