using System.Diagnostics;
using com.tavrin;
using Orvanta.Engine.Settings;
using Orvanta.Engine.UI;
using Orvanta.Game.Redeem;

namespace Orvanta.Game.Tests;

/// <summary>Steps of the cash-out screens that many tests share: opening a form, typing, waiting for the network.</summary>
public static class RedeemSteps
{
    /// <summary>An address where nothing listens, so a request fails at once.</summary>
    public const string DeadAddress = "http://127.0.0.1:1";

    public static T Open<T>(this GameFixture game, Action open) where T : UGuiForm
    {
        open();
        Assert.True(game.Driver.StepUntil(() => game.Host.UI.GetUIFormLogic<T>() != null, 30), typeof(T).Name + " did not open");
        game.Driver.StepSeconds(UGuiForm.FadeTime + 0.05f);
        return game.Host.UI.GetUIFormLogic<T>()!;
    }

    public static T? Form<T>(this GameFixture game) where T : UIFormLogic => game.Host.UI.GetUIFormLogic<T>();

    /// <summary>The texts of every toast on screen, newest first.</summary>
    public static List<string> Toasts(this GameFixture game) =>
        game.Host.UI.GetAllLoadedUIForms().Select(form => form.Logic).OfType<UIToastForm>().Select(toast => toast.Text).Reverse().ToList();

    /// <summary>Taps the box, which focuses it, then types the text key by key.</summary>
    public static void TypeInto(this GameFixture game, UIInputField field, string text)
    {
        game.Driver.Tap(field);
        Assert.Same(field, game.Host.Input.Focused);
        foreach (char c in text)
            game.Host.Input.TextInput(c);
        game.Driver.StepFrames(1);
    }

    /// <summary>Steps frames while real time passes, for answers that come over the network.</summary>
    public static bool StepUntilAnswered(this GameFixture game, Func<bool> condition, double seconds = 15)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            if (condition())
                return true;
            game.Driver.StepFrames(1);
            Thread.Sleep(2);
        }
        return condition();
    }

    /// <summary>Fills both boxes of the redeem form and taps its button.</summary>
    public static void SubmitRedeem(this GameFixture game, UIRedeemForm form, string first, string second)
    {
        game.TypeInto(form.EmailInput, first);
        game.TypeInto(form.ConfirmInput, second);
        game.Driver.Tap(form.RedeemButton);
    }

    public static GameFixture NewGame(string baseAddress = DeadAddress, Action<SettingStore>? prepare = null) =>
        new(prepare: store =>
        {
            store.SetString(RedeemUtils.BaseAddressSetting, baseAddress);
            prepare?.Invoke(store);
        });
}
