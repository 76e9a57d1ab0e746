namespace Everward.Desktop;

/// <summary>Where saves, preferences and the log live.</summary>
static class DataFolder
{
    /// <summary>Creates the folder if need be, and returns its full path.</summary>
    /// <exception cref="IOException">It cannot be written to.</exception>
    public static string Prepare(string? chosen)
    {
        var userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var folder = chosen ?? Path.Combine(userData, "Everward");
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return Path.GetFullPath(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new IOException($"Cannot write to the data folder '{folder}': {error.Message}", error);
        }
    }
}
