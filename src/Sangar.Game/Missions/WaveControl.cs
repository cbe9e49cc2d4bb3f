using Sangar.Game.Npc;

namespace Sangar.Game.Missions;

/// <summary>
/// Reveals waves of soldiers who were placed beforehand. It gives no orders: that is the squad brain's work.
/// </summary>
public sealed class WaveControl : Component
{
    public sealed class Wave
    {
        /// <summary>
        /// The first wave starts with the scene; a later one when the count falls to <see cref="AutoRemain"/>.
        /// </summary>
        public bool Auto;
        public int AutoRemain = 1;
        public float Delay;
        public SceneObject[] Enemys = [];

        /// <summary>Despite its name, raised on every death but the last.</summary>
        public SceneEvent OnEndWave = new();
    }

    public Wave[] Waves = [];
    public int CurrentWave;

    /// <summary>Every death counts against the current wave, whichever wave the soldier came with.</summary>
    public int CurrentWaveCount;

    public void StartWave(int i)
    {
        CurrentWaveCount = Waves[i].Enemys.Length;
        CurrentWave = i;
        StartRoutine(StartWaveOnDelay(Waves[i].Delay));
    }

    public void SetCount()
    {
        if (--CurrentWaveCount < 1)
            return;
        Waves[CurrentWave].OnEndWave.Raise();

        int next = CurrentWave + 1;
        if (next < Waves.Length && Waves[next].Auto && CurrentWaveCount <= Waves[next].AutoRemain)
            StartWave(next);
    }

    /// <summary>Each child becomes a wave of its own children.</summary>
    [EditorCommand("Gather Waves")]
    public void GatherWaves() =>
        Waves = [
            .. ActiveChildren(Owner)
                .Select(group => new Wave
                {
                    Enemys = [.. ActiveChildren(group)],
                    Auto = group.Name.Contains("Auto") || group.Name.Contains("auto"),
                }),
        ];

    protected override void Start()
    {
        foreach (Wave wave in Waves)
        foreach (SceneObject soldier in wave.Enemys)
        {
            soldier.Require<NPC_Cover_Distance_Shooter>().OnDead.Listen(SetCount);
            soldier.Switch(false);
        }
        if (Waves[0].Auto)
            StartWave(0);
    }

    IEnumerator<Wait> StartWaveOnDelay(float Delay)
    {
        yield return Wait.Seconds(Delay);
        foreach (SceneObject soldier in Waves[CurrentWave].Enemys)
            soldier.Switch(true);
    }

    static IEnumerable<SceneObject> ActiveChildren(SceneObject parent) =>
        parent.Transform.Children.Select(child => child.Owner).Where(child => child.IsActive);
}
