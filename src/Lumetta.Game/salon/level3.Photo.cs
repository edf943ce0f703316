using System.Collections;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Animation;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Sequences;
using Lumetta.Engine.Tweening;
using Lumetta.Game.ads;
using Lumetta.Game.platform.gallery;

namespace Lumetta.Game.salon;

/// <summary>The photo: frame the girl, flash, then save the whole screen to the gallery.</summary>
public partial class level3
{
    public const string PhotoAlbum = "Lumetta";
    public const string PhotoFileName = "Image.png";

    public GameObject[] HideItems = [];
    public GameObject character = null!;
    public Vector3 characterPos;
    public Vector3 characterScale = Vector3.One;
    public GameObject eyeBlink1 = null!;
    public GameObject[] maskParts = [];
    public GameObject maskP = null!;
    public GameObject frame = null!;
    public GameObject flash = null!;
    public GameObject saveText = null!;

    /// <summary>Shown instead of the saved message when the gallery would not keep the photo, with the same way on.</summary>
    public GameObject notSavedText = null!;
    public AudioSource captureSound = null!, saveSound = null!;

    /// <summary>Where photos are kept; the desktop pictures folder unless a scene or test gives another.</summary>
    public IPhotoGallery? gallery;

    public void capture() => StartSequence(startCapturing());

    public void save()
    {
        saveSound.Play();
        foreach (var item in HideItems) item.SetActive(false);
        StartSequence(TakeScreenshotAndSave());
    }

    public IEnumerator startCapturing()
    {
        characterAnimator.Speed = 0f;
        foreach (var item in HideItems) item.SetActive(false);
        eyeBlink1.GetComponent<SpriteRenderer>()!.Enabled = false;
        foreach (var part in maskParts)
            if (part.GetComponent<SpriteRenderer>() is { } sprite) sprite.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        maskP.SetActive(true);
        Tween.MoveTo(character, new TweenArgs { Position = characterPos, Ease = Ease.Linear, Time = 0.1f, IsLocal = true });
        Tween.ScaleTo(character, new TweenArgs { Scale = characterScale, Ease = Ease.Linear, Time = 0.1f, IsLocal = true });
        frame.SetActive(true);
        flash.SetActive(true);
        yield return new WaitSeconds(0.2f);
        flash.SetActive(false);
        captureSound.Play();
    }

    public IEnumerator TakeScreenshotAndSave()
    {
        // Started by the save press, before this frame is drawn: the ad banner and whatever is only
        // passing (bursts, puffs, the sparkle of the press) are kept out of the picture.
        var bannerAside = AdsController.Instance?.StepBannerAsideForScreenRead() ?? false;
        var passing = PassingEffectsAside();
        yield return Wait.EndOfFrame;
        var picture = Runtime.App.ReadScreen();
        if (bannerAside) AdsController.Instance?.BannerBackAfterScreenRead();
        foreach (var (effect, tint) in passing) effect.Tint = tint;
        if (picture is null)
        {
            Log.Error("Photo: the screen could not be read, nothing was saved.");
            ShowMessage(notSavedText);
            yield break;
        }
        var permission = (gallery ??= DesktopPhotoGallery.For(Runtime)).SaveImageToGallery(picture, PhotoAlbum, PhotoFileName);
        Log.Info("Permission result: " + permission);
        // The message comes after the read, so it is not in the picture; it says whether the photo was kept.
        ShowMessage(permission == GalleryPermission.Granted ? saveText : notSavedText);
    }

    /// <summary>Every effect with particles alive is drawn clear for the frame the screen is read; the tints to give back.</summary>
    List<(ParticleEffect Effect, Color Tint)> PassingEffectsAside()
    {
        var passing = new List<(ParticleEffect, Color)>();
        foreach (var effect in Runtime.FindAll<ParticleEffect>())
        {
            if (!effect.IsPlaying) continue;
            passing.Add((effect, effect.Tint));
            effect.Tint = effect.Tint.WithAlpha(0f);
        }
        return passing;
    }

    static void ShowMessage(GameObject message)
    {
        message.SetActive(true);
        message.GetComponent<Engine.Animation.Animation>()?.Play();
    }
}
