/*
 * Names the scenes; None is 0, so an unset value means no scene.
 */
namespace Ruvo;

public enum SceneType { None, Logo, Title, Lobby, Ingame, Loading }
