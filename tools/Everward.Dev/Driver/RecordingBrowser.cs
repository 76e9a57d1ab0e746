/*
 * Adds each page to the caller's list and reports success.
 */
using Everward.Engine.Platform.Services;

namespace Everward.Dev.Driver;

sealed class RecordingBrowser(List<Uri> opened) : IBrowser
{
    public bool Open(Uri page)
    {
        opened.Add(page);
        return true;
    }
}
