namespace Orvanta.Engine.Core;

/// <summary>Finds a type by its full name in every loaded assembly (data-row and form classes named by text).</summary>
public static class TypeFinder
{
    public static Type? Find(string fullName)
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            var type = assembly.GetType(fullName, throwOnError: false);
            if (type != null)
                return type;
        }
        return null;
    }
}
