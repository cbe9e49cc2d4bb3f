namespace Sangar.Game.Shell;

public sealed partial class SettingsUI
{
    /// <summary>The player's five settings. The first read loads them, and every write saves them.</summary>
    public struct SettingsData
    {
        // Below these the picture or the controls are of no use. Every setting's greatest value is 1.
        public const float LeastResolution = 0.3f;
        public const float LeastRenderDistance = 0.3f;
        public const float LeastSensetivity = 0.05f;

        const string SaveName = "Setting Data";

        [Saved(false)]
        public bool Loaded;

        [Saved]
        float resolution;

        [Saved]
        float renderdistance;

        [Saved]
        bool impacteffect;

        [Saved]
        float musicsound;

        [Saved]
        float sensetivity;

        public float Resolution
        {
            get => Current.resolution;
            set => Store(out resolution, value);
        }

        public float RenderDistance
        {
            get => Current.renderdistance;
            set => Store(out renderdistance, value);
        }

        public bool ImpactEffect
        {
            get => Current.impacteffect;
            set => Store(out impacteffect, value);
        }

        public float MusicSound
        {
            get => Current.musicsound;
            set => Store(out musicsound, value);
        }

        public float Sensetivity
        {
            get => Current.sensetivity;
            set => Store(out sensetivity, value);
        }

        static SettingsData Defaults =>
            new()
            {
                resolution = 0.8f,
                renderdistance = 1,
                impacteffect = true,
                musicsound = 1,
                sensetivity = 0.4f,
            };

        SettingsData Current
        {
            get
            {
                if (!Loaded)
                    Load();
                return this;
            }
        }

        /// <summary>
        /// A file that cannot be read is logged and left alone, and the defaults hold; the first save keeps it aside. In
        /// one that can, a setting that is not of its kind takes its default, and the others keep what the file says.
        /// </summary>
        public void Load()
        {
            this = Defaults;
            try
            {
                if (JsonSaveSystem.DataExist(SaveName))
                    this = JsonSaveSystem.LoadData(SaveName, Defaults, WarnOfMisfit).WithinRanges();
                else
                    Save();
            }
            catch (IOException error)
            {
                Log.Error(error);
            }
            Loaded = true;
        }

        /// <summary>When the file cannot be written, the settings still hold for this run.</summary>
        public readonly void Save()
        {
            try
            {
                JsonSaveSystem.SaveData(SaveName, this);
            }
            catch (IOException error)
            {
                Log.Error(error);
            }
        }

        public readonly string GetSaveName() => SaveName;

        readonly SettingsData WithinRanges() =>
            this with
            {
                resolution = WithinRange(resolution, LeastResolution, nameof(resolution)),
                renderdistance = WithinRange(renderdistance, LeastRenderDistance, nameof(renderdistance)),
                musicsound = WithinRange(musicsound, least: 0, nameof(musicsound)),
                sensetivity = WithinRange(sensetivity, LeastSensetivity, nameof(sensetivity)),
            };

        static void WarnOfMisfit(string key) =>
            Log.Warning($"\"{key}\" in \"{SaveName}\" is not of its kind, so its default holds.");

        static float WithinRange(float value, float least, string key)
        {
            float usable = Math.Clamp(value, least, 1);
            if (usable == value)
                return value;
            DataFolder.Doubt(SaveName);
            Log.Warning($"\"{key}\" in \"{SaveName}\" is out of range, so the nearest usable value holds.");
            return usable;
        }

        readonly void Store<T>(out T setting, T value)
        {
            setting = value;
            Save();
        }
    }
}
