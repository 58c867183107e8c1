/*
 * Supplies InflectStepBpm as a read-only 230, whatever song is played.
 */
namespace Ruvo;

public sealed class GameModeSettingManager : CommonBehaviour
{
    public float InflectStepBpm => 230;
}
