using System.ComponentModel;
using System.Diagnostics;

namespace Tamlo.Desktop;

public static class SystemBrowser
{
    /// <returns>False if the machine has nothing to open it with.</returns>
    public static bool Open(Uri page)
    {
        try
        {
            Process.Start(new ProcessStartInfo(page.AbsoluteUri) { UseShellExecute = true })?.Dispose();
            return true;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
