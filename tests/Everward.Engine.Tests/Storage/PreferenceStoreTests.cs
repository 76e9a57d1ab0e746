/*
 * Checks that the preference store writes through to its file, keeps secret keys off the disk and
 * recovers from unreadable content. Persistence is tested by opening a second store on the same
 * path. The tests work in a temporary folder, deleted afterwards.
 */
using Everward.Engine.Storage;
using Microsoft.Extensions.Logging.Abstractions;

namespace Everward.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    string FilePath => Path.Combine(folder.FullName, "preferences.json");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void ChangesAreOnDiskAtOnceExceptSecrets()
    {
        var store = Open();
        store.Set("Token", "hush");
        store.Set("name", "별빛");

        Assert.Equal("hush", store.Get("Token"));
        // Fresh stores know just what the file holds, so the name comes back and the token is
        // null.
        Assert.Equal(("별빛", null), (Open().Get("name"), Open().Get("Token")));
        Assert.DoesNotContain("hush", File.ReadAllText(FilePath));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(FilePath));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"name\": \"cut sho")]
    public void ADamagedFileIsSetAside(string text)
    {
        File.WriteAllText(FilePath, text);

        // Opening moves the bad file to the ".damaged" name, which is why the second opening below
        // reports no damage.
        Assert.True(Open().WasDamaged);
        Assert.Equal(text, File.ReadAllText(FilePath + ".damaged"));
        Assert.False(Open().WasDamaged);
    }

    PreferenceStore Open() => new(FilePath, NullLogger.Instance, "Token");
}
