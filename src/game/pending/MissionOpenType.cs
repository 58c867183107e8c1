/*
 * Names the three mission tabs; Daily is 0 and so the default.
 */
namespace Ruvo;

public enum MissionOpenType { Daily, Stamp, Challenge }
