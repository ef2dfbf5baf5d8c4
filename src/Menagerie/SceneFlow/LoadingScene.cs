using System.Collections;
using System.Globalization;
using Menagerie.Platform.UI;

namespace Menagerie.SceneFlow;

/// <summary>
/// Loads the level in the background behind a bar that partly follows the real load and partly runs on a timer,
/// and lets the level take over once both are done, so even a quick load shows the bar run to full.
/// </summary>
public sealed class LoadingScene : Component
{
    public const string LevelScene = "Level_1";

    public UIImage? fillBar;
    public List<LoadingDataClass> loadingDataList = [];
    public float time_start;
    public float fillPerc_current;
    public float fillSpeed = 0.4f;
    public bool isFakeDone;

    /// <summary>Raised once the bar is full and the level is allowed to replace this scene.</summary>
    public Signal ActivationAllowed { get; } = new();

    /// <summary>One frame of the bar: the stages pace it while the level loads, then it runs to full.</summary>
    public void FakeLoading(float realPerc)
    {
        if (loadingDataList.Count > 0)
        {
            FollowStage(loadingDataList[0]);
        }

        // The last stage's own frame runs the bar too once the level is in.
        if (loadingDataList.Count == 0 && realPerc >= 0.9f)
        {
            Advance();
        }

        if (fillPerc_current > 0.95f)
        {
            isFakeDone = true;
        }

        if (fillBar is not null)
        {
            fillBar.FillAmount = fillPerc_current + 0.1f;
        }
    }

    protected override void Start()
    {
        fillPerc_current = 0f;
        if (fillBar is not null)
        {
            fillBar.FillAmount = 0f;
        }

        time_start = (float)World.Time.GameTime;
        StartRoutine(Load());
    }

    // A stage rises toward its share until its time has come, then gives way to the next; a stage that only
    // ended on reaching its share could hold the bar, and the game, on the loading screen for good.
    private void FollowStage(LoadingDataClass stage)
    {
        if ((float)World.Time.GameTime - time_start < stage.time)
        {
            if (fillPerc_current < stage.percentage)
            {
                Advance();
            }
        }
        else
        {
            loadingDataList.RemoveAt(0);
        }
    }

    private void Advance() => fillPerc_current += fillSpeed * World.Time.DeltaTime;

    private IEnumerator Load()
    {
        var load = World.Scenes.LoadAsync(LevelScene);
        load.AllowSceneActivation = false;
        while (true)
        {
            if (load.IsDone)
            {
                yield return new WaitForSeconds(5f);
                yield break;
            }

            FakeLoading(load.Progress);
            World.Log.Info(string.Format(CultureInfo.InvariantCulture, "asyc data   progress: {0}  isFakeDone: {1}", load.Progress, isFakeDone));
            if (load.Progress >= 0.9f && isFakeDone && !load.AllowSceneActivation)
            {
                load.AllowSceneActivation = true;
                ActivationAllowed.Raise();
            }

            yield return null;
        }
    }
}
