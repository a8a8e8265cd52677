/*
 * Copies the networks into an array once and refuses duplicate names, so Find has at most one
 * match.
 */
namespace Plumora.Platform.Ads;

/// <summary>A fixed list of networks, named uniquely.</summary>
public sealed class AdNetworks : IAdNetworks
{
    public static AdNetworks None { get; } = new([]);

    public AdNetworks(IEnumerable<IAdNetwork> networks)
    {
        ArgumentNullException.ThrowIfNull(networks);
        All = networks.ToArray();
        // Ordinal comparison lets two names differ by case alone, matching the == in Find.
        var twice = All.GroupBy(n => n.Name, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1);
        if (twice != null) throw new ArgumentException($"Two ad networks are named '{twice.Key}'.", nameof(networks));
    }

    public IReadOnlyList<IAdNetwork> All { get; }

    public IAdNetwork? Find(string name) => All.FirstOrDefault(n => n.Name == name);
}
