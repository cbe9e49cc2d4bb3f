namespace Sangar.Game.Player;

/// <summary>
/// Gathers by name the touch controls that are active below it when it starts. A control that it does not hold reads
/// as untouched.
/// </summary>
public sealed class MB_InputManager : Component
{
    public Dictionary<string, MB_Axis> Axises = [];
    public Dictionary<string, MB_Button> Buttons = [];
    public Dictionary<string, MB_Joystick> Joysticks = [];
    public Dictionary<string, MB_TouchPad> TouchPads = [];
    public Dictionary<string, MB_Toggle> Toggles = [];

    public bool GetButton(string ButtonName) => Buttons.GetValueOrDefault(ButtonName)?.Input ?? false;

    public bool GetToggles(string Toggle) => Toggles.GetValueOrDefault(Toggle)?.Input ?? false;

    public Vector2 GetJoystick(string JoystickName) => Joysticks.GetValueOrDefault(JoystickName)?.Input ?? Vector2.Zero;

    public Vector2 GetTouchPad(string TouchPad) => TouchPads.GetValueOrDefault(TouchPad)?.Input ?? Vector2.Zero;

    public float GetAxis(string AxisName) => Axises.GetValueOrDefault(AxisName)?.Axis ?? 0;

    protected override void Start()
    {
        Gather(Axises);
        Gather(Buttons);
        Gather(TouchPads);
        Gather(Joysticks);
        Gather(Toggles);
    }

    void Gather<T>(Dictionary<string, T> controls)
        where T : TouchControl
    {
        foreach (T control in Owner.AllBelow<T>())
            controls.Add(control.Name, control);
    }
}
