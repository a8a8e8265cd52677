using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Game.board;
using Plumora.Game.economy;

namespace Plumora.Game.birds;

/// <summary>One bird on the tree: its breed, its income and the nest that holds it.</summary>
public sealed class Bird : GameBehaviour, INestContent
{
    public int id = 1;
    public int P_Id;
    public Money income = new(0);
    public float timeLeft;
    public float Time_Manager = 5;
    public float lastTime;
    public int Click_Text_Count;
    public GameObject? Click_Texts;
    public TextMesh[] C_T = Array.Empty<TextMesh>();
    public float Click_Text_Animation_Speed = 0.5f;
    public int income_press_Count;
    public bool income_press_toggle;
    public bool Bird_Touch;
    public int My_Touch_Input;
    public bool Tutorial_Status;
    /// <summary>The tutorial hand over the bird, its renderer and its resting place.</summary>
    public GameObject? Hand;
    public SpriteRenderer? Hand_Renderer;
    public Vector3 Hand_Position;
    public GameObject? Nest;
    public Nest_Manager? My_Original_Nest_Manager_Place;
    public float Wings_Animation_Speed = 1.2f;
    public Money Temp_Money1 = new(0), Temp_Money2 = new(0);

    public int Get_Id() => id;

    public SpriteRenderer? Get_Hand_Renderer() => Hand_Renderer;

    /// <summary>Readies a pooled bird for its next life.</summary>
    public void My_Reset()
    {
        Bird_Touch = false;
        income_press_Count = 0;
        income_press_toggle = false;
        Tutorial_Status = false;
        Wings_Animation_Speed = 1f;
        Temp_Money1 = new Money(0);
        Temp_Money2 = new Money(0);
        Hand?.SetActive(false);
    }

    public Bird_Properties SaveLine() => Bird_Properties.BirdLine(id, income);
}
