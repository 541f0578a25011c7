namespace Tamsel.Services.Notifications;

/// <summary>Notification ids derived from their titles, the same in every run, so a later run can cancel what an earlier one sent.</summary>
public static class NotificationIds
{
    /// <summary>The 32-bit FNV-1a hash of the title's UTF-16 code units (string.GetHashCode differs per process).</summary>
    public static int ForTitle(string title)
    {
        unchecked
        {
            var hash = 2166136261u;
            foreach (var c in title ?? "")
            {
                hash = (hash ^ (byte)c) * 16777619u;
                hash = (hash ^ (byte)(c >> 8)) * 16777619u;
            }
            return (int)hash;
        }
    }
}
