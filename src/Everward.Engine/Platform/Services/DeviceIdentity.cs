using Everward.Engine.Storage;

namespace Everward.Engine.Platform.Services;

public interface IDeviceIdentity
{
    string Id { get; }
}

/// <summary>A random id, made once. It has a file of its own because a guest's account hangs on it.</summary>
public sealed class StoredDeviceIdentity(string path, Func<Guid> newId) : IDeviceIdentity
{
    public string Id => field ??= Read() ?? Create();

    string? Read() => File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var id) ? id.ToString() : null;

    string Create()
    {
        var id = newId().ToString();
        PrivateFile.Write(path, id);
        return id;
    }
}
