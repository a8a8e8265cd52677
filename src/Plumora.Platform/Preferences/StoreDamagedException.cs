namespace Plumora.Platform.Preferences;

/// <summary>The store file opened but is not a sound preferences store.</summary>
internal sealed class StoreDamagedException : Exception
{
    public StoreDamagedException(string message)
        : base(message)
    {
    }
}
