using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;
using Wrenlow.Platform.Scene;

namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// In a build whose code is not precompiled (a build from source: `dotnet run`), every method the game runs is
/// compiled the first time it is called, and the garden's start calls hundreds at once: compiled on the spot,
/// they made its first frame twice as long. Once the first picture is up, while the logo shows, a worker compiles the game's own code ahead
/// instead. A published build carries its code precompiled (ReadyToRun) and needs none of this.
/// </summary>
public static class CodeWarmup
{
    static readonly Assembly[] GameCode = [typeof(Engine).Assembly, typeof(Wrenlow.GameEntry).Assembly, typeof(CodeWarmup).Assembly];

    /// <summary>Starts the worker, unless the game's code came precompiled.</summary>
    public static void Start()
    {
        if (GameCode.All(IsPrecompiled)) return;
        new Thread(CompileAll) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "code warm-up" }.Start();
    }

    static bool IsPrecompiled(Assembly assembly)
    {
        try
        {
            using var file = File.OpenRead(assembly.Location);
            using var reader = new PEReader(file);
            return reader.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException or ArgumentException)
        {
            return true;
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "only a build from source, which is never trimmed, warms its code; a trimmed build is precompiled")]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "as above")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "as above")]
    [UnconditionalSuppressMessage("Trimming", "IL2065", Justification = "as above")]
    static void CompileAll()
    {
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var assembly in GameCode)
        foreach (var type in assembly.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null) continue;
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
                catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMethodException)
                {
                    // Left to be compiled when it is first called.
                }
            }
        }
    }
}
