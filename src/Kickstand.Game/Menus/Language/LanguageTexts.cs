/*
 * Holds parallel tables: one index names a text object in Objects and its words in each language
 * array. The loop in languagemenu.setlanguage pairs objects and words by index alone, so an
 * insertion or reordering must be made in Objects and in each array alike. Static fields
 * initialise in textual order, so Objects must stay above language0, which reads it, and the five
 * arrays above All, which would otherwise capture nulls.
 */
namespace Kickstand.Game;

/// <summary>
/// The garage's fifteen localised texts in the language menu's fixed order, and their words in the five languages:
/// 0 English, 1 Arabic in Latin letters, 2 Spanish, 3 Japanese, 4 Russian.
/// </summary>
public static class LanguageTexts
{
    /// <summary>
    /// Settings key for the chosen number: setlanguage writes it and languagemenu.Awake reads it
    /// back, so renaming it forgets stored choices.
    /// </summary>
    public const string Key = "language";

    /// <summary>
    /// Bounds the loop in setlanguage, so it must match the arrays' length; an entry at index 15
    /// would not be applied.
    /// </summary>
    public const int Count = 15;

    /// <summary>The text objects, in order: the privacy notice, the first-steps hint, the drag hint, the bottom bar and the main panel titles.</summary>
    public static readonly string[] Objects =
    [
        "privacytitletext",
        "privacytext",
        "privacylinktext",
        "privacyclosetext",
        "hinttext",
        "hintclosetext",
        "draghinttext",
        "gotoplaytext",
        "openpartsmenutext",
        "openpaintmenutext",
        "openupgradesmenutext",
        "opensellmenutext",
        "stagestext",
        "garagetotaltext",
        "bikemenutitletext",
    ];

    /// <summary>
    /// English is looked up by object name through GarageTexts, so renaming an entry in Objects
    /// also changes what is looked up here.
    /// </summary>
    public static readonly string[] language0 = [.. Objects.Select(GarageTexts.English)];

    /// <summary>
    /// The hint at index 4 quotes the play button's label at index 7, here ILAB; change both
    /// together, in the other languages too.
    /// </summary>
    public static readonly string[] language1 =
    [
        "Ahlan wa sahlan",
        "Nahfaz taqaddumak ala hatha al-computer. Iqra kayfa nata'amal ma'a al-bayanat fi siyasat al-khususiya.",
        "al-Khususiya",
        "Tamam",
        "Awwal khutwa: ikhtar darraja bil-asahim, thumma idghat ILAB lil-rukub.",
        "Fahimt",
        "Ishab huna li-tadwir al-manzar",
        "ILAB",
        "Qita",
        "Dihan",
        "Tatwir",
        "Bi'",
        "Marahil al-tatwir",
        "Quwwat al-garaj",
        "Ikhtar darraja",
    ];

    public static readonly string[] language2 =
    [
        "Bienvenido",
        "Guardamos tu progreso en este ordenador. Lee cómo tratamos los datos en nuestra política de privacidad.",
        "Privacidad",
        "Vale",
        "Primeros pasos: elige una moto con las flechas y pulsa JUGAR para rodar.",
        "Listo",
        "Arrastra aquí para girar la vista",
        "JUGAR",
        "Piezas",
        "Pintura",
        "Mejoras",
        "Vender",
        "Etapas de mejora",
        "Potencia del garaje",
        "Elige una moto",
    ];

    public static readonly string[] language3 =
    [
        "ようこそ",
        "進み具合はこのコンピューターに保存されます。データの扱いはプライバシーポリシーをご覧ください。",
        "プライバシー",
        "OK",
        "矢印でバイクを選び、プレイで走ろう。",
        "了解",
        "ここをドラッグして視点を回す",
        "プレイ",
        "パーツ",
        "塗装",
        "強化",
        "売る",
        "強化段階",
        "ガレージの力",
        "バイクを選ぶ",
    ];

    public static readonly string[] language4 =
    [
        "Добро пожаловать",
        "Мы храним ваш прогресс на этом компьютере. Как мы обращаемся с данными, читайте в политике конфиденциальности.",
        "Политика",
        "ОК",
        "Первые шаги: выберите мотоцикл стрелками и нажмите ИГРАТЬ.",
        "Понятно",
        "Тяните здесь, чтобы повернуть вид",
        "ИГРАТЬ",
        "Детали",
        "Покраска",
        "Тюнинг",
        "Продать",
        "Этапы тюнинга",
        "Мощь гаража",
        "Выберите мотоцикл",
    ];

    /// <summary>The five arrays by language number.</summary>
    public static readonly string[][] All = [language0, language1, language2, language3, language4];
}
