namespace Tamlo.Client;

public static class FileErrors
{
    /// <returns>False if the disk refused, which is then logged.</returns>
    public static bool TryFile(this Log log, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            log.Error(exception.Message);
            return false;
        }
    }
}
