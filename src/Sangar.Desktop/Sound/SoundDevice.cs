using System.Runtime.InteropServices;
using Silk.NET.Core.Contexts;
using Silk.NET.OpenAL;

namespace Sangar.Desktop.Sound;

/// <summary>The machine's sound output, opened through the OpenAL library that comes with the game.</summary>
sealed unsafe class SoundDevice : IDisposable
{
    const int OutputLimiter = 0x199A;
    const int HeadphoneFiltering = 0x1992;

    /// <summary>Leaves room for several loud sounds at once before the limiter must step in.</summary>
    const float MasterGain = 0.8f;

    readonly ALContext contexts;
    readonly Device* device;
    readonly Context* context;

    SoundDevice(INativeContext library, ALContext contexts, Device* device, Context* context)
    {
        this.contexts = contexts;
        this.device = device;
        this.context = context;
        contexts.MakeContextCurrent(context);
        Al = new AL(library);
        Al.DistanceModel(DistanceModel.None);
        Al.SetListenerProperty(ListenerFloat.Gain, MasterGain);
    }

    public AL Al { get; }

    /// <summary>None when the machine has no sound.</summary>
    public static SoundDevice? Open()
    {
        if (!NativeLibrary.TryLoad("openal", typeof(SoundDevice).Assembly, searchPath: null, out nint handle))
            return null;
        QuietenAlsa();
        var library = new LamdaNativeContext(name => NativeLibrary.GetExport(handle, name));
        var contexts = new ALContext(library);
        Device* device = contexts.OpenDevice(null);
        if (device is null)
            return null;
        int* attributes = stackalloc int[] { OutputLimiter, 1, HeadphoneFiltering, 0, 0 };
        Context* context = contexts.CreateContext(device, attributes);
        if (context is not null)
            return new SoundDevice(library, contexts, device, context);
        contexts.CloseDevice(device);
        return null;
    }

    public void Dispose()
    {
        contexts.MakeContextCurrent(null);
        contexts.DestroyContext(context);
        contexts.CloseDevice(device);
    }

    /// <summary>On a Linux machine with no sound card, ALSA would fill the console with its search for one.</summary>
    static void QuietenAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out nint alsa))
            return;
        var setHandler = (delegate* unmanaged<delegate* unmanaged<void>, int>)
            NativeLibrary.GetExport(alsa, "snd_lib_error_set_handler");
        setHandler(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore() { }
    }
}
