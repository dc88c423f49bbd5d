/*
 * Row ids of the form table, cast to int for lookup.
 */
namespace Orvanta.Game.Screens;

public enum UIFormId
{
    Undefined = 0,
    UI_Main = 100,
    MenuForm = 101,
    SettingForm = 102,
}
