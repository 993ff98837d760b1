using Xunit.v3;

namespace Sniper.Tests.EndToEnd;

/// <summary>
/// Marks a test that starts the real executable or opens a window: it carries the trait <c>Category=EndToEnd</c>,
/// which the quick loop (<c>--filter Category!=EndToEnd</c>) leaves out. A <see cref="WindowFactAttribute"/> carries it
/// already; a headless run of the executable asks for it, and <see cref="Require"/> fails one that forgot.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method)]
public sealed class EndToEndAttribute : Attribute, ITraitAttribute
{
    /// <summary>The trait's name.</summary>
    public const string Name = "Category";

    /// <summary>The trait's value.</summary>
    public const string Value = "EndToEnd";

    /// <inheritdoc />
    public IReadOnlyCollection<KeyValuePair<string, string>> GetTraits() => [new(Name, Value)];

    /// <summary>Throws unless the running test carries the trait, so a slow run cannot slip into the quick loop.</summary>
    public static void Require()
    {
        var traits = TestContext.Current.Test?.Traits;
        if (traits is not null && !(traits.TryGetValue(Name, out var values) && values.Contains(Value)))
        {
            throw new InvalidOperationException(
                $"{TestContext.Current.Test!.TestDisplayName} starts the game: mark it [EndToEnd] (or make it a [WindowFact]) so the quick loop leaves it out");
        }
    }
}
