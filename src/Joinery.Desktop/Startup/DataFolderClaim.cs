namespace Joinery.Desktop;

/// <summary>Holds the data folder for this process alone. The system lets go of the lock however the process ends.</summary>
internal sealed class DataFolderClaim : IDisposable
{
    private const string LockName = "lock";
    private const string ProbeName = "lock.probe";

    /// <summary>What opening a locked file fails with on Linux, macOS and Windows.</summary>
    private static readonly int[] AlreadyLocked = [11, 35, unchecked((int)0x80070020)];

    private readonly FileStream lockFile;

    public DataFolderClaim(string path)
    {
        try
        {
            Location = Directory.CreateDirectory(path).FullName;
            lockFile = new FileStream(Path.Combine(Location, LockName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);

            // A lock file from an earlier run opens even where no new file can be made.
            File.Create(Path.Combine(Location, ProbeName), bufferSize: 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (IOException fault) when (AlreadyLocked.Contains(fault.HResult))
        {
            throw new StartupException($"The game is already running on the data folder '{path}'.");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The data folder '{path}' cannot be written. {fault.Message}");
        }
    }

    public string Location { get; }

    public static string DefaultPath()
    {
        // The local folder is $XDG_DATA_HOME on Linux and Application Support on macOS.
        var parent = OperatingSystem.IsWindows() ? Environment.SpecialFolder.ApplicationData : Environment.SpecialFolder.LocalApplicationData;
        return Path.Combine(Environment.GetFolderPath(parent, Environment.SpecialFolderOption.DoNotVerify), "Joinery");
    }

    public void Dispose() => lockFile.Dispose();
}
