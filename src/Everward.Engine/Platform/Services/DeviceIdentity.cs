using System.Runtime.InteropServices;
using Everward.Engine.Storage;

namespace Everward.Engine.Platform.Services;

public interface IDeviceIdentity
{
    string Id { get; }

    /// <summary>What the machine is, as its maker names it: support asks for it.</summary>
    string Model { get; }
}

/// <summary>A random id, made once. It has a file of its own because a guest's account hangs on it.</summary>
public sealed class StoredDeviceIdentity(string path, Func<Guid> newId) : IDeviceIdentity
{
    public string Id => field ??= Read() ?? Create();

    public string Model { get; init; } = DeviceModel.OfThisMachine();

    string? Read() => File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var id) ? id.ToString() : null;

    string Create()
    {
        var id = newId().ToString();
        PrivateFile.Write(path, id);
        return id;
    }
}

/// <summary>
/// The maker's and product's names that the firmware gives, where the system passes them on; otherwise the processor's
/// architecture, which is all that every machine can tell.
/// </summary>
public static class DeviceModel
{
    const string LinuxFirmwareNames = "/sys/class/dmi/id";
    const string WindowsFirmwareNames = @"HKEY_LOCAL_MACHINE\HARDWARE\DESCRIPTION\System\BIOS";

    public static string OfThisMachine()
    {
        var names = OperatingSystem.IsLinux() ? [ReadLinux("sys_vendor"), ReadLinux("product_name")]
            : OperatingSystem.IsWindows() ? [ReadWindows("SystemManufacturer"), ReadWindows("SystemProductName")]
            : (string?[])[];
        var model = string.Join(" ", names.Select(name => name?.Trim()).Where(name => !string.IsNullOrEmpty(name)).Distinct());
        return model.Length > 0 ? model : RuntimeInformation.OSArchitecture.ToString();
    }

    static string? ReadLinux(string name)
    {
        try
        {
            var file = Path.Combine(LinuxFirmwareNames, name);
            return File.Exists(file) ? File.ReadAllText(file) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    [System.Runtime.Versioning.SupportedOSPlatform("windows")]
    static string? ReadWindows(string name)
    {
        try
        {
            return Microsoft.Win32.Registry.GetValue(WindowsFirmwareNames, name, null) as string;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            return null;
        }
    }
}
