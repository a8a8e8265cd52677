namespace Plumora.Desktop.Window;

/// <summary>
/// The game could not open its saved game although the data folder passed its checks (something
/// changed in between, or a trouble the checks do not know). Its message is the one sentence for
/// the player; the inner exception goes to the log file.
/// </summary>
public sealed class GameStartException(string message, Exception inner) : Exception(message, inner)
{
    public static T Wrap<T>(string dataDirectory, Func<T> start)
    {
        try
        {
            return start();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new GameStartException($"Plumora cannot open its saved game in {dataDirectory}: {e.Message.TrimEnd('.')}.", e);
        }
    }
}
