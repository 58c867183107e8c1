namespace Ruvo;

/// <summary>The scenes of the game.</summary>
public enum SceneType { None, Logo, Title, Lobby, Ingame, Loading, Max }
