using System.Globalization;
using Plumora.Game.economy;
using Plumora.Platform.Logging;
using Plumora.Platform.Storage;

namespace Plumora.Desktop.Window;

/// <summary>
/// <c>--restore-backup</c>: lists the backups of the data folder, asks which one and whether to go
/// ahead, restores it and says what happened. Exit code 0 when restored or cancelled, 1 when there
/// is nothing to restore or the restore failed.
/// </summary>
public static class RestoreBackupCommand
{
    public static int Run(DataFolder folder, TextReader input, TextWriter output, TextWriter errors)
    {
        var clock = TimeProvider.System;
        // The console gets the short story; the log file keeps the details.
        using var log = new ConsoleFileLog(folder.File(ConsoleFileLog.RelativePath), clock, console: null);
        var files = new LocalFileStore(folder);
        IBackups store = new BackupStore(files, clock, log);

        IReadOnlyList<BackupEntry> backups;
        try
        {
            backups = store.List();
        }
        catch (IOException e)
        {
            errors.WriteLine(e.Message);
            return 1;
        }

        if (backups.Count == 0)
        {
            errors.WriteLine($"No backups in {store.Path}.");
            return 1;
        }

        output.WriteLine($"Backups in {store.Path}:");
        for (int i = 0; i < backups.Count; i++)
            output.WriteLine($"  {i + 1}  {When(backups[i])}  {string.Join(", ", backups[i].Files)}");

        var chosen = Choose(backups, input, output);
        if (chosen == null) return Cancelled(output);

        output.Write($"Restore the backup of {When(chosen)}? The current files are kept aside. [y/N] ");
        output.Flush();
        var answer = input.ReadLine()?.Trim();
        if (answer == null) output.WriteLine();
        if (!string.Equals(answer, "y", StringComparison.OrdinalIgnoreCase) && !string.Equals(answer, "yes", StringComparison.OrdinalIgnoreCase))
            return Cancelled(output);

        var result = store.Restore(chosen, (name, path) => Backup_Keeper.Problem_With_Copy(files, name, path));
        if (!result.Succeeded)
        {
            errors.WriteLine($"The backup of {When(chosen)} was not restored: {result.Error}.");
            return 1;
        }

        output.WriteLine($"Restored the backup of {When(chosen)} ({string.Join(", ", result.Files)}).");
        if (result.MovedAside.Count > 0)
        {
            output.WriteLine("The files it replaced are kept as:");
            foreach (var path in result.MovedAside) output.WriteLine("  " + path);
        }
        return 0;
    }

    // Asks until it gets a listed number; Enter (or the end of the input) cancels.
    static BackupEntry? Choose(IReadOnlyList<BackupEntry> backups, TextReader input, TextWriter output)
    {
        while (true)
        {
            output.Write($"Restore which one? 1-{backups.Count}, or Enter to cancel: ");
            output.Flush();
            var line = input.ReadLine()?.Trim();
            if (line == null) output.WriteLine();
            if (string.IsNullOrEmpty(line)) return null;
            if (int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1 && n <= backups.Count)
                return backups[n - 1];
            output.WriteLine($"There is no backup '{line}'.");
        }
    }

    static int Cancelled(TextWriter output)
    {
        output.WriteLine("Nothing restored.");
        return 0;
    }

    static string When(BackupEntry backup) => backup.Time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
