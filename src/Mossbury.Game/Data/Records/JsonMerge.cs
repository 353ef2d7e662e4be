using System.Text.Json.Nodes;

namespace Mossbury.Game.Data.Records;

/// <summary>Fills what a stored record lacks from the packaged default, so that missing members take their defaults.</summary>
internal static class JsonMerge
{
    /// <summary>
    /// Adds to <paramref name="stored"/> every member of <paramref name="defaults"/> that it lacks, object by object;
    /// arrays of objects are filled element by element. What the stored record has is never replaced.
    /// </summary>
    public static JsonNode FillFrom(JsonNode stored, JsonNode defaults)
    {
        switch (stored, defaults)
        {
            case (JsonObject members, JsonObject defaultMembers):
                foreach (var (key, value) in defaultMembers)
                {
                    if (!members.TryGetPropertyValue(key, out var own) || own is null)
                    {
                        members[key] = value?.DeepClone();
                    }
                    else if (value is not null)
                    {
                        FillFrom(own, value);
                    }
                }

                break;
            case (JsonArray items, JsonArray defaultItems):
                for (var i = 0; i < Math.Min(items.Count, defaultItems.Count); i++)
                {
                    if (items[i] is JsonObject item && defaultItems[i] is JsonObject defaultItem)
                    {
                        FillFrom(item, defaultItem);
                    }
                }

                break;
        }

        return stored;
    }
}
