using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Sangar.Content;
using Sangar.Game;
using Sangar.Navigation;
using Sangar.Physics;

namespace Sangar.Desktop.Hosting;

/// <summary>
/// Has the game's code compiled on spare cores in its first seconds. The runtime would compile each method when it is
/// first called, which lengthens a level's loading and drops frames at the first shot, death and collapse.
/// </summary>
public static class Precompiler
{
    /// <summary>More would hold up the main thread, which waits on the same locks to compile what it needs now.</summary>
    const int MostThreads = 2;

    const BindingFlags OwnMembers =
        BindingFlags.DeclaredOnly
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static;

    /// <summary>Returns at once. Nothing is run, not even a static constructor, so the game cannot tell.</summary>
    public static void Begin()
    {
        Lazy<ConcurrentQueue<Type>> waiting = new(() => new(GameTypes()));
        for (int i = 0; i < Math.Min(MostThreads, Environment.ProcessorCount / 2); i++)
            new Thread(() => CompileAll(waiting.Value)) { IsBackground = true, Name = nameof(Precompiler) }.Start();
    }

    /// <summary>Those of each project, roughly in the order in which they are needed.</summary>
    static IEnumerable<Type> GameTypes()
    {
        Type[] oneOfEach =
        [
            typeof(Stage),
            typeof(PhysicsWorld),
            typeof(StartOrder),
            typeof(GameWindow),
            typeof(SangarGame),
            typeof(WalkMap),
        ];
        return oneOfEach.SelectMany(type => type.Assembly.GetTypes());
    }

    static void CompileAll(ConcurrentQueue<Type> waiting)
    {
        while (waiting.TryDequeue(out Type? type))
            foreach (MethodBase method in type.GetMembers(OwnMembers).OfType<MethodBase>())
                if (!method.ContainsGenericParameters && method.GetMethodBody() is not null)
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
