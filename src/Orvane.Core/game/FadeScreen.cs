namespace Orvane.Core;

public enum FadeState
{
    Idle,
    FromBlack,
    ToBlack,
    ShowingNote,
    DismissingNote,
    LoadingNextLevel,
}

public enum FadeTo
{
    Menu,
    NextLevel,
}

/// <summary>Fades a level in from black with its number or title, and at its end fades out and loads what comes next.</summary>
public sealed class FadeScreen : Component
{
    public Image background = null!;
    public Image levelStart = null!;
    public Text levelStartTxt = null!;
    public Image levelComplete = null!;
    public Text levelCompleteTxt = null!;
    public Text dots = null!;
    public CanvasGroup? notePanel;
    public Image? noteImage;
    public Text? noteText;
    public Texture[] noteImages = [];

    public bool fadingPaused;
    public float timer;
    public FadeState state;
    public FadeTo fadeTo;
    public bool shouldShowNote;

    /// <summary>Whether this exit fade has started building the next level's scenes.</summary>
    bool nextPrepared;

    static bool IsTitled => Game.currentSelectedLevel is Game.TutorialLevelIndex or Game.SecretLevelIndex;

    protected override void OnStart()
    {
        state = FadeState.FromBlack;
        setImageAlpha(background, 1);
        setImageAlpha(levelStart, 0);
        setTextAlpha(levelStartTxt, 0);
        setImageAlpha(levelComplete, 0);
        setTextAlpha(levelCompleteTxt, 0);
        levelStartTxt.Value = (Game.currentSelectedLevel + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Game.currentSelectedLevel == Game.SecretLevelIndex)
            levelCompleteTxt.Value = Localization.lookupInDictionary("secretLevel");
        else if (Game.currentSelectedLevel == Game.TutorialLevelIndex)
            levelCompleteTxt.Value = Localization.lookupInDictionary("tutorialLevel");
        setTextAlpha(dots, 1);
        timer = 0;
        fadingPaused = true;
    }

    protected override void OnUpdate()
    {
        switch (state)
        {
            case FadeState.FromBlack:
                fadeIn();
                break;
            case FadeState.ToBlack:
                fadeOut();
                break;
            case FadeState.Idle:
                background.Owner.Active = levelStart.Owner.Active = levelComplete.Owner.Active = dots.Owner.Active = false;
                break;
        }
    }

    /// <summary>Starts the exit fade; a negative delay waits that long first. After the epilogue it fades to white.</summary>
    public void fadeToBlack(FadeTo fadeToSet, bool secretLevel = false, float delay = 0, bool showNote = true)
    {
        state = FadeState.ToBlack;
        fadeTo = fadeToSet;
        shouldShowNote = showNote;
        if (secretLevel)
        {
            background.Colour = Colour.White with { A = background.Colour.A };
            dots.Colour = Colour.White with { A = dots.Colour.A };
        }
        setImageAlpha(background, 0);
        setImageAlpha(levelComplete, 0);
        setTextAlpha(levelCompleteTxt, 0);
        setTextAlpha(dots, 0);
        levelCompleteTxt.Value = Localization.lookupInDictionary("complete");
        timer = delay;
        nextPrepared = false;
    }

    /// <summary>To the scene between levels when there is a next level to go to, otherwise to the menu.</summary>
    public void loadNextScene()
    {
        bool nextExists = Scenes.IsDefined(Game.levelSceneName(Game.currentSelectedLevel));
        Scenes.Load(fadeTo == FadeTo.NextLevel && nextExists ? "Ads" : "LevelSelect");
    }

    public static void setImageAlpha(Graphic image, float alpha) => image.Colour = image.Colour with { A = Maths.Clamp01(alpha) };

    public static void setTextAlpha(Text text, float alpha) => text.Colour = text.Colour with { A = alpha };

    /// <summary>Shows the card of the note found in the level that started last. Nothing in the game calls it.</summary>
    public void showNote()
    {
        if (notePanel is null || noteImage is null || noteText is null)
            return;
        notePanel.Owner.Require<UiRect>().Scale = 0.5f;
        notePanel.Owner.Active = true;
        notePanel.Opacity = 0;
        int card = Game.currentSelectedLevel switch
        {
            Game.TutorialLevelIndex => 0,
            Game.SecretLevelIndex => 26,
            _ => Game.levelThatWasLastStarted + 1,
        };
        if (card < noteImages.Length)
            noteImage.Sprite = noteImages[card];
        noteText.Value = Localization.lookupInDictionary("note" + (card + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void dismissNote()
    {
        if (state == FadeState.ShowingNote)
            state = FadeState.DismissingNote;
    }

    void fadeIn()
    {
        background.Owner.Active = dots.Owner.Active = true;
        var label = IsTitled ? levelComplete : levelStart;
        var labelText = IsTitled ? levelCompleteTxt : levelStartTxt;
        label.Owner.Active = true;
        advance();

        float t = timer;
        if (t < 1)
            setTextAlpha(dots, Maths.SmoothStep(1, 0, t));
        else if (t < 1.5f)
            showLabel(Maths.SmoothStep(0, 1, 2 * (t - 1)));
        else if (t < 3)
            showLabel(Maths.SmoothStep(1, 0, 2 * (t - 2.5f)));
        else
            setImageAlpha(background, Maths.SmoothStep(1, 0, (t - 3) / 1.5f));
        if (t >= 4.5f)
            state = FadeState.Idle;

        void showLabel(float alpha)
        {
            setImageAlpha(label, alpha);
            setTextAlpha(labelText, alpha);
        }
    }

    void fadeOut()
    {
        background.Owner.Active = dots.Owner.Active = true;
        advance();
        float t = timer;
        if (t <= 0)
            return;

        if (fadeTo == FadeTo.NextLevel)
        {
            // The title and the black after it hide the building; the bird's flight before them is left to play undisturbed.
            if (!nextPrepared)
            {
                nextPrepared = true;
                AdsScreen.prepareNextLevel();
            }
            levelComplete.Owner.Active = true;
            if (t < 2)
            {
                setImageAlpha(background, Maths.SmoothStep(0, 1, t / 2));
                setImageAlpha(levelComplete, Maths.SmoothStep(0, 1, t / 2));
                setTextAlpha(levelCompleteTxt, Maths.SmoothStep(0, 1, t / 2));
            }
            else if (t >= 3 && t < 4.5f)
            {
                setImageAlpha(background, 1);
                setImageAlpha(levelComplete, Maths.SmoothStep(1, 0, (t - 3) / 1.5f));
                setTextAlpha(levelCompleteTxt, Maths.SmoothStep(1, 0, (t - 3) / 1.5f));
            }
            else if (t >= 4.5f && t < 4.75f)
            {
                setTextAlpha(dots, Maths.SmoothStep(0, 1, 4 * (t - 4.5f)));
            }
            else if (t >= 4.75f)
            {
                loadNextScene();
            }
        }
        else if (t < 1)
        {
            setImageAlpha(background, Maths.SmoothStep(0, 1, t));
        }
        else if (t < 1.25f)
        {
            setTextAlpha(dots, Maths.SmoothStep(0, 1, 4 * (t - 1)));
        }
        else
        {
            loadNextScene();
        }
    }

    void advance()
    {
        if (!fadingPaused)
            timer += Clock.Delta;
    }
}
