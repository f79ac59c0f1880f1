using Ziradodu.Engine;
using System.Reflection;
using Ziradodu.Dovozovo.Runtime.Managers;

namespace Ziradodu.Dovozovo.Runtime.Core;

/// <summary>
/// The one registry of the game's statics that outlive a world: static events, instance slots, caches. A class
/// that keeps such statics offers a parameterless static method named <c>ResetStatics</c>, <c>ResetInstance</c>, <c>ResetSharedState</c>,
/// <c>ClearEventHandlers</c> or <c>Clear…Handlers</c>; <see cref="ResetAll"/> finds them all (in the game, its
/// shared helpers and the platform stand-ins) and calls each, so a fresh start never depends on a hand-kept list.
/// The content assets are not state and are left loaded (<c>GameAssets.Clear</c> drops them).
/// </summary>
public static class RuntimeStatics
{
    private static Action[]? resets { get => resetsSlot.value; set => resetsSlot.value = value; }
    private static readonly WorldSlot<Action[]?> resetsSlot = new();

    /// <summary>Puts every registered static back to its first state.</summary>
    public static void ResetAll()
    {
        foreach (var reset in resets ??= Find()) reset();
        // Plain slots that have no reset method of their own.
        GameManager.Player = null;
        GameManager.IsSetupDone = false;
        SettingManager.Instance = null;
        StageManager.Instance = null;
        TimeManager.Instance = null;
    }

    private static Action[] Find()
    {
        var assemblies = new[]
        {
            typeof(RuntimeStatics).Assembly,
            typeof(Ziradodu.Shared.ServiceLocator).Assembly,
            typeof(Ziradodu.Platform.SignIn.LocalAccountPlatform).Assembly,
        };
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var found = new List<Action>();
        foreach (var assembly in assemblies)
            foreach (var type in assembly.GetTypes())
            {
                if (type.IsGenericTypeDefinition) continue;
                foreach (var method in type.GetMethods(Statics))
                    if (IsReset(method)) found.Add(method.CreateDelegate<Action>());
            }
        return found.ToArray();
    }

    private static bool IsReset(MethodInfo method) =>
        method.ReturnType == typeof(void) && method.GetParameters().Length == 0 && !method.IsSpecialName
        && !method.Name.Contains('<')
        && (method.Name is "ResetStatics" or "ResetInstance" or "ResetSharedState" or "ClearEventHandlers"
            || method.Name.StartsWith("Clear", StringComparison.Ordinal) && method.Name.EndsWith("Handlers", StringComparison.Ordinal));
}
