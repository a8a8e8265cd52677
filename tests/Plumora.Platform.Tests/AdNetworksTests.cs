/*
 * Checks that ad networks are looked up by exact name, that an empty set is allowed and that
 * duplicate names are refused.
 */
using Plumora.Platform.Ads;

namespace Plumora.Platform.Tests;

public sealed class AdNetworksTests
{
    sealed class NamedNetwork(string name) : IAdNetwork
    {
        public string Name => name;
        /// <summary>
        /// Subscribing is accepted and dropped, since this network raises no events.
        /// </summary>
        public event Action<AdEvent>? EventRaised { add { } remove { } }
        public void Load(AdKind kind) { }
        public bool IsReady(AdKind kind) => false;
        public bool Show(AdKind kind) => false;
        public void HideBanner() { }
    }

    [Fact]
    public void Networks_are_found_by_their_unique_name_and_none_is_a_valid_set()
    {
        Assert.Empty(AdNetworks.None.All);
        Assert.Null(AdNetworks.None.Find("any"));

        var one = new NamedNetwork("one");
        var networks = new AdNetworks([one, new NamedNetwork("two")]);
        Assert.Same(one, networks.Find("one"));
        // The lookup is case-sensitive, and an unknown name gives null instead of throwing.
        Assert.Null(networks.Find("ONE"));

        Assert.Throws<ArgumentException>(() => new AdNetworks([one, new NamedNetwork("one")]));
    }
}
