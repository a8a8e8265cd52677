namespace Plumora.Platform.Ads;

/// <summary>The ad networks installed in this build. None is a real state: the game then shows no ads.</summary>
public interface IAdNetworks
{
    IReadOnlyList<IAdNetwork> All { get; }

    IAdNetwork? Find(string name);
}
