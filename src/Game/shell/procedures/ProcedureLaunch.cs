/*
 * Prepares the game before anything is preloaded. OnEnter settles the language, then the resource
 * variant, then the mute state, and last starts the resource initialisation. That finishes through
 * a callback which only raises m_ResourceLoaded; OnUpdate polls the flag and moves on to
 * ProcedurePreload.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.Localization;
using Orvanta.Engine.Procedures;
using Orvanta.Engine.StateMachines;
using Orvanta.Game.Sound;

namespace com.tavrin.Orvanta;

/// <summary>Language, resource variant and music mute, then the resources; changes to preload when they are ready.</summary>
public sealed class ProcedureLaunch : CubeProcedureBase
{
    private bool m_ResourceLoaded;

    protected override void OnEnter(IFsm<ProcedureManager> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        InitLanguageSettings();
        // Must follow InitLanguageSettings, because the variant is chosen from the language stored
        // there in GameEntry.Localization.
        InitCurrentVariant();
        InitSoundSettings();
        if (!m_ResourceLoaded)
            GameEntry.Resource.InitResources(() => m_ResourceLoaded = true);
    }

    protected override void OnUpdate(IFsm<ProcedureManager> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
        if (m_ResourceLoaded)
            ChangeState<ProcedurePreload>(procedureOwner);
    }

    /// <summary>
    /// A stored language wins over the one Localization already has. Text that does not parse, or a
    /// number such as "999" that parses to no supported language, ends as English and is written
    /// back, so the next start reads a valid value. With no setting, a supported current language
    /// is kept and not saved.
    /// </summary>
    private static void InitLanguageSettings()
    {
        Language language = GameEntry.Localization.Language;
        bool unreadable = false;
        if (GameEntry.Setting.HasSetting("Language"))
        {
            if (Enum.TryParse(GameEntry.Setting.GetString("Language"), out Language stored))
                language = stored;
            else
                unreadable = true;
        }
        if (unreadable || language is not (Language.ChineseSimplified or Language.ChineseTraditional or Language.English or Language.Korean))
        {
            language = Language.English;
            GameEntry.Setting.SetString("Language", language.ToString());
            GameEntry.Setting.Save();
        }
        GameEntry.Localization.Language = language;
        Log.Info("Init language settings complete, current language is '{0}'.", language);
    }

    private static void InitCurrentVariant()
    {
        string variant = GameEntry.Localization.Language switch
        {
            Language.ChineseSimplified => "zh-cn",
            Language.ChineseTraditional => "zh-tw",
            Language.Korean => "ko-kr",
            Language.English => "en-us",
            _ => "zh-cn",
        };
        GameEntry.Resource.SetCurrentVariant(variant);
        Log.Info("Init current variant complete.");
    }

    private static void InitSoundSettings()
    {
        // Applies the saved mute before ProcedureMain starts the music.
        SoundExtension.Mute(SettingsExtension.IsBgMusicMuted());
        Log.Info("Init sound settings complete.");
    }
}
