namespace Sniper.Engine;

/// <summary>An object template: code that builds a fresh hierarchy and returns its root.</summary>
public sealed class Template
{
    /// <summary>Makes a template from its resource path and builder.</summary>
    public Template(string path, Func<GameObject> build)
    {
        Path = path;
        Build = build;
    }

    /// <summary>The resource path the template is registered under.</summary>
    public string Path { get; }

    /// <summary>Builds the hierarchy; hooks run after it returns, when the result is placed.</summary>
    internal Func<GameObject> Build { get; }
}
