namespace Sangar.Game.Shell;

/// <summary>Makes the button on its object lead to a scene.</summary>
public sealed class LoadSceneButton : Component
{
    public string SceneName = "";

    protected override void Start() =>
        Owner.Require<PushButton>().OnClick.Listen(() => LoadingScene.LoadScene(SceneName));
}
