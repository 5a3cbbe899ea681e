using System.Text.Json;
using Garnwick.Publisher.Basics;

namespace Garnwick.Publisher.Containers;

internal static class StoredForm
{
    /// <returns>Null when the text is not JSON of that shape.</returns>
    public static T? Read<T>(string json) where T : class
    {
        try
        {
            return FrameworkUtils.JsonDeserialize<T>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
