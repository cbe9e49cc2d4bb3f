namespace Sangar.Platform.Animation;

/// <summary>A component that hears the clip events of the <see cref="MotionPlayer"/> on its object.</summary>
public interface IClipListener
{
    void InvokeEvent(string eventName);
}
