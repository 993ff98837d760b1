namespace Sniper.Engine;

/// <summary>One entry of the build list: a scene's name and the code that makes its objects.</summary>
public sealed record SceneBuilder(string Name, Action<Scene> Build);
